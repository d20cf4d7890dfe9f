using Orvane.Engine.UI;
using Orvane.Game.Meta.Chests;

namespace Orvane.Testing;

// Buying and opening, by the clicks that a player makes.
public sealed partial class TestGame
{
    /// <summary>Scrolls the open shop to the card of a lot.</summary>
    public TestGame ShowLot(string key)
    {
        var card = Find($"Lots/{key}").Get<UiRect>();
        Step();
        card.Object.FindAbove<ScrollView>()!.Reveal(card);
        return Run(0.5);
    }

    public TestGame ClickLot(string key) => ShowLot(key).Click($"Lots/{key}/Action");

    /// <summary>Confirms what the test store is asking about, and takes the product.</summary>
    public TestGame ConfirmPurchase() => Click("Answers/Confirm").Click("Take");

    /// <summary>Clicks through the chest screen until nothing is left to show.</summary>
    public TestGame OpenAllChests()
    {
        while (Get<ChestQueueModel>().IsQueueActive)
            Click("OpenChest");
        return this;
    }
}
