/*
 * Checks what happens around a single item: how stars are counted, how evolving spends levels and
 * reveals the result, and whether the texts fit their panels. The evolution tests follow one
 * timeline, in which the old item is shown first, the new one about three seconds later, and the
 * music is silent until the reveal closes. Their Run lengths are tied to that timeline, so
 * changing the animation means revisiting them.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.Player;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Tests.Screens;

public sealed class ItemDetailsTests
{
    /// <summary>
    /// Looks the player up at each read, so a test sees the current volume; the scene must contain
    /// a MusicPlayer.
    /// </summary>
    private static float MusicVolume => Scene.Find<MusicPlayer>()!.GetMusicSourceVolume();

    /// <summary>
    /// With five stars in a row, each further five turns the row into the next colour one star at a
    /// time. A total of 7 fills five silver and turns two gold, leaving 2 gold and 3 silver; 18 is
    /// five pink with three turned red. The row is full at 20, so 25 still gives five red.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(5, 0, 0, 0, 5)]
    [InlineData(7, 0, 0, 2, 3)]
    [InlineData(12, 0, 2, 3, 0)]
    [InlineData(18, 3, 2, 0, 0)]
    [InlineData(25, 5, 0, 0, 0)]
    public void Stars_climb_their_tiers_in_turn(int total, int red, int pink, int gold, int silver) =>
        Assert.Equal((red, pink, gold, silver), ItemStarsView.CalculateStars(total, 5));

    [Fact]
    public void Evolving_reveals_a_new_item_once_and_then_only_raises_it()
    {
        using var game = TestGame.Start();
        // The sword starts at level 1, so 98 more makes 99, one short of the 100 that evolving
        // costs.
        var (player, sword) = (game.Get<PlayerModel>(), game.Give("rusty_sword", 98));
        game.Click("weapon_1").Click("Evolve");
        Assert.True(game.Run(1).IsShown("Warning"));
        Assert.False(game.Run(1.5).IsShown("Warning"));
        // The warning has to appear again after it has faded, and the refused attempts must cost
        // no levels.
        Assert.True(game.Click("Evolve").Run(1).IsShown("Warning"));
        Assert.Equal(99, sword.Level);

        game.Give("rusty_sword");
        // This click comes too early to close the reveal, which must go on showing the old item at
        // its old level.
        game.Click("Evolve").Run(0.5).Click("Stage");
        Assert.Equal(("Rusty Sword", "100"), (game.TextOf("Stage/Name"), game.TextOf("Rank/Value")));
        game.Run(2.5);
        Assert.Equal(("Iron Sabre", "1"), (game.TextOf("Stage/Name"), game.TextOf("Rank/Value")));
        Assert.Equal(0, MusicVolume);

        Assert.False(game.Click("Stage").Run(2).IsShown("Stage"));
        Assert.True(MusicVolume > 0);

        // Evolving left the sword at 1, so 99 more reaches 100 again. The sabre is already owned
        // this time, hence no reveal: it only rises from 1 to 2.
        game.Give("rusty_sword", 99);
        Assert.False(game.Click("weapon_1").Click("Evolve").Step(2).IsShown("Stage"));
        Assert.Equal((1, 2), (sword.Level, player.FindItem("iron_sabre")!.Level));

        // The pooled popup must start over.
        game.Give("iron_sabre", 98);
        game.ClickSpareItem("iron_sabre").Click("Evolve").Run(0.5);
        Assert.Equal("Iron Sabre", game.TextOf("Stage/Name"));
        Assert.Equal("Tide Cutlass", game.Run(2.5).TextOf("Stage/Name"));
        Assert.False(game.Press(Key.Escape).Step(2).IsShown("Stage"));
    }

    [Fact]
    public void The_reveal_shows_the_old_item_as_it_was_before_it_paid_for_the_evolution()
    {
        using var game = TestGame.Start();
        var tome = game.Give("hex_tome", 100);
        // Resolved before evolving, because the tome falls to level 1 as soon as it pays and its
        // description could no longer be compared.
        var before = tome.AbilityStates[0]
            .DescriptionContext.Resolve(
                LocalizationStrings.Get($"ABILITY_DESCRIPTION_{tome.AbilityStates[0].Def.Key}")
            );

        game.Click("ItemsButton").ClickSpareItem("hex_tome").Click("Evolve").Run(0.5);

        Assert.Equal(("Hex Tome", "100"), (game.TextOf("Stage/Name"), game.TextOf("Rank/Value")));
        Assert.Equal(before, game.TextOf("Stage/Abilities/Starred/Description"));
        Assert.Equal(1, tome.Level);
    }

    [Fact]
    public void A_failing_reveal_closes_its_popup_and_brings_the_music_back()
    {
        using var game = TestGame.Start().Run(2);

        // The nulls make the flow fail. The fault is kept on the returned flow, so the test can go
        // on to check the clean-up.
        var flow = App.InitiateFlow(new EvolveItemFlow(null!, null!));

        // Past the first tune's fade-out, which reaches silence four seconds in.
        game.Run(2.5);

        Assert.True(flow.IsFaulted);
        Assert.False(game.IsShown("Stage"));
        Assert.True(MusicVolume > 0);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_item_reads_well_in_both_panels(string locale)
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        var items = game.Get<ItemsProvider>().Items.ConvertAll(item => game.Give(item.Key, level: 188));
        game.Click("ItemsButton").Run(0.4).AssertReadable(game.Find("Inventory"));

        foreach (var item in items)
        {
            // Selecting through the model opens the menu without scrolling the list to the item
            // first.
            game.Get<PlayerModel>().SelectedItem = item;
            game.Step(3).AssertReadable(game.Find("ItemMenu"));
            var rows = game.Find("ItemMenu").FindAllBelow<ItemAbilityView>().Count(row => row.IsLive);
            // An item that can evolve lists the abilities of its evolved form, so the expected
            // count comes from there; a final form counts its own.
            Assert.Equal((item.Config.EvolvedItem ?? item.Config).AbilityDefs.Count, rows);
        }

        // One popup is set up again for each item, so text or rows left from the previous item
        // would show up as a failure.
        var popup = game.Get<UINavigator>().Open<ItemMiniView>(UIConstants.ItemMiniView)!;
        foreach (var item in items)
        {
            popup.Setup(item);
            game.Step(3).AssertReadable(popup.Object);
        }
    }
}
