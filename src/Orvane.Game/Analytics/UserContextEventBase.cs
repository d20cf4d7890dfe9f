using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Analytics;

/// <summary>An event that says how long its user has been playing.</summary>
public interface IUserContextEvent
{
    int DaysSinceInstall { get; }
    int PlaytimeMinutes { get; }
}

/// <summary>Takes the user context at construction, so the profile must be registered by then.</summary>
public abstract class UserContextEventBase : BaseAnalyticsEvent, IUserContextEvent
{
    protected UserContextEventBase()
    {
        var user = GameContext.Get<UserModel>();
        DaysSinceInstall = user.daysSinceInstall.Value;
        PlaytimeMinutes = user.Minutes.Value;
    }

    public int DaysSinceInstall { get; }
    public int PlaytimeMinutes { get; }

    private protected sealed override EventParameters Context =>
        new() { ["days_since_install"] = DaysSinceInstall, ["playtime_minutes"] = PlaytimeMinutes };
}
