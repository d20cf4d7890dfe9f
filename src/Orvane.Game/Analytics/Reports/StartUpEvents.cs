namespace Orvane.Game.Analytics.Reports;

/// <summary>A step of start-up was reached, after so many whole seconds.</summary>
public sealed class BootStepEvent(string step, int time) : BaseAnalyticsEvent
{
    public override string Name => "boot_step";

    protected override EventParameters Members { get; } = new() { ["step"] = step, ["time"] = time };
}

/// <summary>The first launch has been loading for so many whole seconds.</summary>
public sealed class BootTimeEvent(int time) : BaseAnalyticsEvent
{
    public override string Name => "boot_time";

    protected override EventParameters Members { get; } = new() { ["time"] = time };
}

/// <summary>Start-up has finished.</summary>
public sealed class GameLoadedEvent : BaseAnalyticsEvent
{
    public override string Name => "game_loaded";
}

/// <summary>The consent step has finished.</summary>
public sealed class UserConsentEvent(bool gdprApplies, bool hasUserConsent, bool isDoNotSell, bool isAppTrackingAllowed)
    : BaseAnalyticsEvent
{
    public override string Name => "user_consent";

    protected override EventParameters Members { get; } =
        new()
        {
            ["gdpr_applies"] = gdprApplies,
            ["has_user_consent"] = hasUserConsent,
            ["do_not_sell"] = isDoNotSell,
            ["att_authorized"] = isAppTrackingAllowed,
        };
}

/// <summary>A save of an earlier version was read.</summary>
public sealed class SaveMigrationEvent(string version) : UserContextEventBase
{
    public override string Name => "save_migration";

    protected override EventParameters Members { get; } = new() { ["from"] = version };
}
