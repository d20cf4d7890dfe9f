/*
 * Checks how the LiveEvent setting and a saved run decide which event is on offer. The main test
 * starts three games in turn over one in-memory folder, so each reads what the last one saved, and
 * the inner Launch varies only the setting. The other test gives a key that matches no event.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Configuration;
using Orvane.Game.Events;

namespace Orvane.Game.Tests.Events;

public sealed class EventChoiceTests
{
    [Fact]
    public void The_setting_picks_the_event_but_a_run_in_progress_keeps_its_own_until_it_is_claimed()
    {
        var data = DataFolder.InMemory();
        using (var first = Launch(EventKeys.Crystal).UnlockEvents())
        {
            Assert.Equal(EventKeys.Crystal, first.LiveEvent.Key);
            first.OpenEvent().PickDifficulty(EventDifficulty.Easy).StartShownEvent();
        }

        using (var second = Launch(EventKeys.CrystalRoster))
        {
            Assert.Equal((EventKeys.Crystal, EventState.Active), (second.LiveEvent.Key, second.LiveEvent.State));
            // The run must be over before it can be claimed, and forty minutes away see to that.
            // Only after this claim does the launch below get the event its setting names.
            second.Restart(TimeSpan.FromMinutes(40)).Run(2).Click("Frame/Claim").Run(2);
            Assert.Equal(EventState.NotStarted, second.LiveEvent.State);
        }

        using var third = Launch(EventKeys.CrystalRoster);
        Assert.Equal(EventKeys.CrystalRoster, third.LiveEvent.Key);

        TestGame Launch(string eventKey) =>
            TestGame.Start(options =>
                options with
                {
                    Data = data,
                    Settings = new AppSettings { LiveEvent = eventKey },
                }
            );
    }

    [Fact]
    public void A_setting_that_names_no_event_is_reported_and_the_first_event_is_offered()
    {
        using var game = TestGame
            .Prepare(options => options with { Settings = new AppSettings { LiveEvent = "moon_event" } })
            .ExpectError("moon_event")
            .Launch();
        Assert.Equal(EventKeys.Crystal, game.LiveEvent.Key);
    }
}
