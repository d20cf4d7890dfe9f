using Orvane.Game.Events;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Items;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Player;

public sealed class ColorCodeTests
{
    [Fact]
    public void A_rarity_code_rounds_a_half_to_the_even_byte()
    {
        var items = new ItemsProvider { RarityColors = [new(1, 0.5f, 0), new(0.5f / 255, 126.5f / 255, 0.999f)] };

        Assert.Equal(
            ("#FF8000", "#007EFF"),
            (items.GetRarityColorCode(Rarity.Common), items.GetRarityColorCode(Rarity.Uncommon))
        );
    }

    [Fact]
    public void An_event_currency_gain_cuts_each_channel_of_its_colour_down_to_the_byte()
    {
        using var game = TestGame.OfferingEvent(EventKeys.Crystal);
        foreach (var style in game.Get<EventStyleConfig>().Currencies)
            style.Color = new(0.999f, 0.5f, 0.0039f);

        game.OpenEvent().PickDifficulty(EventDifficulty.Easy).StartShownEvent().Slay(EventUnitType.Mob);

        var gain = Assert.Single(game.Get<EventCurrencyRewardContainer>().ActiveRewards).Text.Text;
        Assert.StartsWith("<color=#FE7F00FF>+", gain);
    }
}
