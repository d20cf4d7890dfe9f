/*
 * Follows chests and rewards through the game's queue, from being enqueued to being opened on the
 * chest screen. Open enqueues a chest and requests the app's update flow, which brings up the
 * screen; the tests then click through it themselves or call OpenAllChests. Grants are measured by
 * the sum of item levels, to which each "armor" or "royal" chest here adds ten. The last test
 * needs no screen and checks the weighted draw alone.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.Shop;

public sealed class ChestTests
{
    [Fact]
    public void Chests_hold_the_hero_grant_before_they_show_and_keep_the_best_for_last()
    {
        using var game = TestGame.Start();
        var levels = game.ItemLevels;
        Open(game, game.Chest("royal"), 10);
        // Taken while the chests still wait, so that the end of the test can see it complete once
        // the last one is opened.
        var emptied = game.Queue.WaitUntilQueueEmpty();
        Assert.False(game.Player.CanMove);
        // All ten chests have paid their 100 levels before the first is clicked, so the screen
        // only shows what the hero already owns.
        Assert.Equal(levels + 100, game.ItemLevels);

        var shown = new List<(Rarity, int)>();
        while (game.Queue.IsQueueActive)
        {
            var item = game.Click("OpenChest")
                .Click("OpenChest")
                .Find("ItemState/Item")
                .Get<InventoryItemView>()
                .Model!;
            // The button must lie on top even at the item's centre, or a tap on the item would not
            // move the chest on.
            Assert.Equal("OpenChest", HitTest.Top(game.Find("ItemState/Item").Get<UiRect>().ScreenBounds.Center)?.Name);
            shown.Add((item.Config.Rarity, item.Level));
            game.Click("OpenChest");
        }

        Assert.Equal(10, shown.Count);
        // Tuples sort by rarity first and level second, so a list equal to its sorted self rises
        // to the best item.
        Assert.Equal(shown.Order(), shown);
        Assert.True(game.Player.CanMove && emptied.IsCompleted);
    }

    [Fact]
    public void A_chest_that_fails_is_skipped_and_lets_the_hero_go()
    {
        using var game = TestGame.Start().ExpectError("has no drops").ExpectError("names no item");
        var levels = game.ItemLevels;
        game.Queue.EnqueueChest(new ChestDef { Key = "hollow" }, 1);
        game.Queue.EnqueueRewards([new ItemReward()], ChestKeys.General);

        Open(game, game.Chest("armor"), 1).OpenAllChests();

        // The hollow chest and the nameless item add nothing; the armor chest queued behind them
        // still pays its ten.
        Assert.Equal(levels + 10, game.ItemLevels);
        Assert.True(game.Player.CanMove);
        Assert.False(game.IsShown("OpenChest"));
    }

    [Fact]
    public void Unopened_chests_are_granted_once_on_quitting_or_minimising()
    {
        using var game = TestGame.Start();
        var levels = game.ItemLevels;
        Open(game, game.Chest("armor"), 2);
        Open(game, game.Chest("royal"), 3).Restart();
        // Two armor and three royal chests, none of them opened, make five times ten levels.
        Assert.Equal(levels + 50, game.ItemLevels);

        game.Queue.EnqueueChest(game.Chest("royal"), 1);
        // Pausing grants the waiting chest at once. It can still be opened afterwards, but neither
        // that nor the restart may pay it again, so the sum stays at 60.
        Runtime.Current.SetPaused(true);
        Runtime.Current.SetPaused(false);
        Assert.Equal(levels + 60, game.ItemLevels);
        App.RequestAppUpdateFlow();
        game.OpenAllChests().Restart();
        Assert.Equal(levels + 60, game.ItemLevels);
    }

    [Fact]
    public void The_screen_never_shows_what_it_showed_before()
    {
        using var game = TestGame.Start();
        // Opening a chest first leaves an item on the screen, which the next rewards must not show
        // again.
        Open(game, game.Chest("armor"), 1).OpenAllChests();
        var percent = new StatReward
        {
            Type = StatType.GlobalAttack,
            Value = 0.15f,
            CustomModifier = true,
            ModifierType = ModifierType.PercentAdditive,
        };
        game.Queue.EnqueueRewards([percent, new BundleReward()], ChestKeys.General);
        App.RequestAppUpdateFlow();

        game.Find("Chest/Closed");
        Assert.False(game.IsShown("Prize") || game.IsShown("Chest/Opened"));
        Assert.Equal("x 15%", game.Click("OpenChest").Run(1.5).TextOf("StatValue"));
        Assert.Equal("+15%", game.Get<RewardIconResolver>().FormatAmount(percent));

        game.Click("OpenChest").Click("OpenChest").Run(1.5);
        // The empty bundle has nothing to display, so the texts and the icon of the stat before it
        // must be gone.
        Assert.Equal("", game.TextOf("Prize").Trim());
        Assert.False(game.Find("StatIcon").Get<Image>().Enabled);
    }

    [Fact]
    public void Drops_follow_their_weights()
    {
        using var game = TestGame.Start();
        // Weights of 3 and 1 make Epic one draw in four, about 1000 of 4000. The spread is roughly
        // 27, so the bounds of 900 and 1100 leave chance very little room to fail the test.
        var chest = new ChestDef { Drops = [new() { Weight = 3 }, new() { Rarity = Rarity.Epic, Weight = 1 }] };

        Assert.InRange(
            Enumerable.Range(0, 4000).Count(_ => chest.SelectDropByWeight().Rarity == Rarity.Epic),
            900,
            1100
        );
    }

    private static TestGame Open(TestGame game, ChestDef chest, int count)
    {
        game.Queue.EnqueueChest(chest, count);
        App.RequestAppUpdateFlow();
        return game.Step(2);
    }
}
