/*
 * Opens screens the way a player does, presses Esc and checks what is left showing. Several tests
 * stack one thing on another and expect one press to remove only the top one. Open lists what is
 * still up, and the runs between click, key and check give screens time to appear and leave. The
 * last test goes through the popup templates under ui, so a new popup is covered without being
 * named here.
 */
using Orvane.Game.Core.Views;
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Services.Tools;
using Orvane.Game.World.MiniMap;

namespace Orvane.Game.Tests.Screens;

/// <summary>Esc closes whatever a click opened, from the top down, as the red cross would.</summary>
public sealed class EscapeTests
{
    // These are not opened by a click: the game shows them and puts them away at the end of what they show.
    private static readonly string[] ShownByTheGame =
    [
        "ui/chests/chest_open", // a chest's contents, one click at a time
        "ui/items/evolve", // an item's new rank
        "ui/vip/progress_popup", // a strip that lets clicks through and slides away
    ];

    [Theory]
    [InlineData("ShopButton")]
    [InlineData("PassButton")]
    [InlineData("MailButton")]
    [InlineData("VipButton")]
    [InlineData("StatsButton")]
    [InlineData("ItemsButton")]
    [InlineData("SettingsButton")]
    [InlineData("MiniMap")]
    public void What_a_hud_button_opens_closes_with_esc(string button)
    {
        using var game = TestGame.Start().Run(1);
        game.Click(button).Run(0.6);
        Assert.NotEmpty(Open(game));

        game.Press(Key.Escape).Run(0.6);
        Assert.Empty(Open(game));
    }

    [Fact]
    public void Esc_puts_away_the_enlarged_map_after_what_was_opened_over_it_and_the_hero_walks_meanwhile()
    {
        using var game = TestGame.Start().Run(1);
        var map = game.Get<MiniMapView>();
        game.Click("MiniMap").Run(0.6);
        Assert.True(map.IsZoomed);

        // The enlarged map must not take the controls: half a second of W has to move the hero
        // more than 1 unit.
        var before = game.Hero.Transform.Position;
        InputFeed.KeyDown(Key.W);
        game.Run(0.5);
        InputFeed.KeyUp(Key.W);
        Assert.True(Vector3.Distance(before, game.Hero.Transform.Position) > 1);

        // The shop opens over the map, so the first Esc closes the shop and leaves the map
        // enlarged; the second shrinks it.
        game.Click("ShopButton").Run(0.6).Press(Key.Escape).Run(0.6);
        Assert.Equal(["zoomed map"], Open(game));
        game.Press(Key.Escape).Run(0.6);
        Assert.Empty(Open(game));

        // Shown small again, it leaves Esc to the screens.
        game.Press(Key.Escape).Run(0.6);
        // An Esc that merely toggled the map would have enlarged it again by now.
        Assert.False(map.IsZoomed);
    }

    [Fact]
    public void Esc_steps_back_out_of_an_item_swap_and_then_the_inventory()
    {
        using var game = TestGame.Start().UnlockSlots("weapon_2");
        game.Give("oak_club");
        game.Give("twig_wand");
        // The wand is still spare, so equipping it asks which weapon should make way, and SwapMask
        // shows that question.
        game.Click("ItemsButton").ClickSpareItem("twig_wand").Click("ItemMenu/Equip").Step(2);
        Assert.True(game.IsShown("SwapMask"));

        // The choice of what to replace goes with the item's menu, and the inventory stays.
        game.Press(Key.Escape).Step(2);
        Assert.Equal((false, false), (game.IsShown("SwapMask"), game.IsShown("ItemMenu")));
        Assert.Equal(["Inventory"], Open(game));
        game.Press(Key.Escape).Step(2);
        Assert.Empty(Open(game));
    }

    [Fact]
    public void The_developers_cheats_panel_closes_with_esc_too()
    {
        using var game = TestGame.Start(options => options with { IsDev = true }).Run(1);
        game.Click("CheatsButton").Run(0.5);
        Assert.True(game.IsShown("Cheats/Panel"));

        game.Press(Key.Escape).Run(0.5);
        Assert.False(game.IsShown("Cheats/Panel"));
        // One click must show the panel again. Had Esc only hidden it without telling the button,
        // this click would count as closing.
        game.Click("CheatsButton").Run(0.5);
        Assert.True(game.IsShown("Cheats/Panel"));
    }

    [Fact]
    public void Esc_puts_away_the_cheats_panel_drawn_over_a_chest_screen_before_the_chest()
    {
        using var game = TestGame.Start(options => options with { IsDev = true }).Run(1);
        // The panel is opened before the chest arrives and stays on top of it, which sets the
        // order in which Esc must work.
        game.Click("CheatsButton").Run(0.5);
        game.Get<ChestQueueModel>().EnqueueChest(game.Get<ChestsConfig>().Get("armor")!, 2);
        // The chest only waits in the queue until the update flow is requested, and then its
        // screen comes up in its own time.
        App.RequestAppUpdateFlow();
        game.WaitUntil(() => game.IsShown("OpenChest")).Run(1);
        Assert.True(game.IsShown("Cheats/Panel"));

        game.Press(Key.Escape).Run(1);
        // The first press removes the panel alone: the chest screen is still there and its chest
        // still closed.
        Assert.Equal((false, true, false), (game.IsShown("Cheats/Panel"), game.IsShown("OpenChest"), IsOpened()));

        // With the panel gone, Esc goes on through the chest as a click would.
        game.Press(Key.Escape).Run(1);
        Assert.True(IsOpened());

        bool IsOpened() => game.IsShown("Chest/Opened");
    }

    [Fact]
    public void Esc_goes_from_a_log_message_back_to_the_console_and_then_closes_it()
    {
        using var game = TestGame.Start(options => options with { IsDev = true }).Run(1);
        // Written so that the console is sure to have a row to click; the last row is used.
        Log.Info("something to read");
        game.Click("ConsoleButton").Run(0.5);
        // The popup is found by going up from its list, so that its own object can be checked
        // after it closes.
        var console = game.Find("Frame/Body/List").FindAbove<ConsolePopupView>()!;
        game.Click(console.Rows[^1]).Run(0.5);
        Assert.True(game.IsShown("Frame/Detail"));

        game.Press(Key.Escape).Run(0.5);
        Assert.Equal((false, true), (game.IsShown("Frame/Detail"), console.Object.IsActiveInTree));

        game.Press(Key.Escape).Run(0.5);
        Assert.False(console.Object.IsActiveInTree);
    }

    [Theory]
    [InlineData(EventKeys.Crystal, "ShowPrizes", "PrizeTooltip")]
    [InlineData(EventKeys.CrystalRoster, "Running/AllPrizes", "GotIt")]
    public void Esc_puts_away_a_runs_prizes_and_then_the_run_screen(string eventKey, string button, string prizes)
    {
        using var game = TestGame.OfferingEvent(eventKey);
        game.OpenEvent();
        // The two events start differently: one needs a difficulty picked, the other a plan, which
        // may take up to 120 seconds of game time to arrive.
        if (eventKey == EventKeys.Crystal)
            game.PickDifficulty(EventDifficulty.Easy);
        else
            game.WaitUntil(() => game.Get<EventsRepository>().HasEventPlan, 120).Run(1);
        // The event screen is opened a second time because the prizes button belongs to the run,
        // which begins only after the start and its cinematics.
        game.StartShownEvent().WaitForCinematics().OpenEvent().Click(button).Run(1);
        Assert.True(game.IsShown(prizes));

        game.Press(Key.Escape).Run(0.6);
        // The button being visible again stands for the run screen, which the first Esc must leave
        // open.
        Assert.Equal((false, true), (game.IsShown(prizes), game.IsShown(button)));

        game.Press(Key.Escape).Run(0.6);
        Assert.Empty(Open(game));
    }

    private static List<string> Open(TestGame game)
    {
        // Closed screens can remain in the tree as inactive children, so only active ones count.
        // The inventory and the enlarged map are not children of these containers and are added by
        // hand, after the popups and panels, an order the comparisons rely on.
        var open = game.FindAll("Popups").SelectMany(popups => popups.Children).Where(child => child.Active);
        var panels = game.FindAll("Panels").SelectMany(popups => popups.Children).Where(child => child.Active);
        var names = open.Concat(panels).Select(child => child.Name).ToList();
        if (game.IsShown("Inventory"))
            names.Add("Inventory");
        if (game.Get<MiniMapView>().IsZoomed)
            names.Add("zoomed map");
        return names;
    }

    [Fact]
    public void Every_popup_closes_with_esc()
    {
        using var game = TestGame.Start().Run(1);
        var navigator = game.Get<UINavigator>();
        var stayed = new List<string>();
        foreach (var address in TestGame.Content.AddressesUnder("ui").Order())
        {
            // Templates without a popup are skipped, as are those the game puts away itself; a new
            // popup of that kind has to be added to ShownByTheGame.
            if (PopupIn(address) is null || ShownByTheGame.Contains(address))
                continue;
            var popup = navigator.Open(address)!;
            game.Run(0.5).Press(Key.Escape).Run(0.5);
            if (popup.Object.IsActiveInTree)
            {
                // Failures are collected so that one run names them all. The stuck popup is closed
                // by hand, or it could take the Esc meant for the next one.
                stayed.Add(address);
                popup.Close();
                game.Run(0.5);
            }
        }
        Assert.Empty(stayed);
    }

    // The parts of the HUD, which refer to their places in it, are not popups and cannot stand alone.
    private static PopupView? PopupIn(string address)
    {
        // A template that cannot be built alone raises ContentException, which counts as having no
        // popup, as does a missing template. Other exceptions still fail the test.
        try
        {
            return Content.FindTemplate(address)?.Find<PopupView>();
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
