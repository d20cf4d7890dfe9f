using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;

namespace Orvane.Game.Analytics.Trackers;

/// <summary>Counts total and active play time into the profile. Only whole minutes are saved.</summary>
public sealed class UserPlaytimeUpdater : Component
{
    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private IAnalyticsWrapper analyticsWrapper = null!;

    [Inject]
    private AfkPlaytimeSystem afkPlaytimeSystem = null!;

    private SecondCounter played;
    private int activeSeconds;

    protected override void OnStart() => played = new SecondCounter(userModel.Seconds.Value, userModel.Elapsed.Value);

    protected override void OnUpdate()
    {
        // Real time, in full: a hitch or the first frame back from the background is played time too, one second of
        // it at most.
        if (!played.Advance(Clock.RealDelta))
            return;

        if (!afkPlaytimeSystem.IsAfk && ++activeSeconds % TimeSpan.SecondsPerMinute == 0)
        {
            userModel.ActiveSeconds.Value = activeSeconds;
            analyticsWrapper.Send(new ActivePlaytimeEvent(++userModel.ActiveMinutes.Value));
        }
        if (played.IsOnTheMinute)
        {
            userModel.Seconds.Value = played.Seconds;
            userModel.Elapsed.Value = played.Carried;
            analyticsWrapper.Send(new PlaytimeEvent(++userModel.Minutes.Value));
        }
    }
}
