/*
 * Plays two kinds of event from the offer to the end screen, in two languages, and takes a picture
 * at the stages on the way. Each test is one long run in which a step depends on the state the
 * previous one left, so steps cannot be reordered or dropped freely. The local Picture and World
 * functions save the screenshot and have the game check that the popup or the HUD widgets are
 * readable; a failure there ends the run.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Localisation;
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.World.Spawners;

namespace Orvane.Desktop.Tests;

public sealed class EventPictureTests
{
    // Longer than a heartbeat, so that the game counts as online when the time runs out.
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(40);

    [LinuxTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_screen_of_the_crystal_event_is_drawn(string locale)
    {
        // The game comes before the window because the window opens on the current run; disposal
        // goes the other way round.
        using var game = TestGame.OfferingEvent(EventKeys.Crystal);
        using var window = new TestWindow();
        Texts.Locale = locale;

        World("hud_ready");
        game.Click("EventButton/OpenEvent");
        Picture("tutorial");
        game.Click("GotIt");
        Picture("start");
        game.PickDifficulty(EventDifficulty.Medium);
        Picture("start_medium");
        // World lets no time pass, so the seconds run here decide which moment of the flight is
        // caught.
        game.StartShownEvent().Run(2.5);
        World("mini_boss_flight");
        game.WaitForCinematics().OpenEvent();
        Picture("progress");
        game.Click("ShowPrizes");
        Picture("progress_prizes");

        game.Press(Key.Escape).Run(0.3).Press(Key.Escape).Slay(EventUnitType.MiniBoss).Run(3.5);
        World("gate_flight");
        game.WaitForCinematics();
        // Skips to 40 seconds before the end and then plays 42, so that the event runs out during
        // play and not inside the skip.
        game.SkipTime(game.Get<EventsRepository>().TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        Picture("time_is_over");
        game.Click("Booster_time/Action").ConfirmPurchase().Click("Booster_time/Action").Run(2);

        // Stops one short of the maximum: with a maximum of 10, the last mini boss falls at 9.
        // Progress is read again only after the cinematics have finished.
        while (game.LiveEvent.Progress < game.LiveEvent.ProgressMax - 1)
            game.Slay(EventUnitType.MiniBoss).WaitForCinematics();
        World("gate_open");
        game.Slay(EventUnitType.Boss).Run(2.2);
        World("boss_chest");
        game.WaitUntil(() => game.IsShown("Frame/Claim"), 10).Run(1);
        Picture("end_won");
        game.Click("Frame/Claim").Run(1);
        if (game.Get<ChestQueueModel>().IsQueueActive)
            game.OpenAllChests();

        // A second event is started on Easy and left without a kill while 40 minutes pass over a
        // restart, which leads to the losing screen.
        game.SkipTime(TimeSpan.FromHours(2)).Run(2).OpenEvent().PickDifficulty(EventDifficulty.Easy).StartShownEvent();
        game.Restart(TimeSpan.FromMinutes(40)).Run(2);
        Picture("end_lost");

        void Picture(string name)
        {
            // Gives a popup just opened time to settle before it is drawn.
            game.Run(0.6);
            window.Screenshot($"event_{name}_{locale}");
            // The last active child is taken as the popup on top; with none active, Last throws
            // and the test fails.
            game.AssertReadable(game.Find("Popups").Children.Last(popup => popup.Active));
        }

        void World(string name)
        {
            window.Screenshot($"event_{name}_{locale}");
            game.AssertReadable(game.Find("Hud/Widgets"));
        }
    }

    [LinuxTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_screen_of_the_roster_event_is_drawn(string locale)
    {
        using var game = TestGame.OfferingEvent(EventKeys.CrystalRoster);
        using var window = new TestWindow();
        Texts.Locale = locale;

        game.Click("EventButton/OpenEvent");
        Picture("tutorial");
        // The start screen is pictured only once the repository has an event plan, which may
        // arrive some time after the click.
        game.Click("GotIt").WaitUntil(() => game.Get<EventsRepository>().HasEventPlan, 120).Run(1);
        Picture("start");
        game.Click("AllPrizes");
        Picture("rewards");
        game.Press(Key.Escape).StartShownEvent().WaitForCinematics().OpenEvent();
        Picture("progress");

        game.Press(Key.Escape).Slay(EventUnitType.MiniBoss).Run(1.2);
        World("chest_flight");
        // Waits on the chest queue itself rather than a fixed time, then lets the reveal play for
        // 1.5 seconds before the picture.
        game.WaitUntil(() => game.Get<ChestQueueModel>().IsQueueActive, 20).Run(1.5);
        Picture("stage_reveal");
        game.OpenAllChests().WaitForCinematics();

        game.SkipTime(game.Get<EventsRepository>().TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        Picture("time_is_over");
        game.Press(Key.Escape).Run(1);
        Picture("end");

        void Picture(string name)
        {
            game.Run(0.6);
            window.Screenshot($"roster_{name}_{locale}");
            game.AssertReadable(game.Find("Popups").Children.Last(popup => popup.Active));
        }

        void World(string name)
        {
            window.Screenshot($"roster_{name}_{locale}");
            game.AssertReadable(game.Find("Hud/Widgets"));
        }
    }
}
