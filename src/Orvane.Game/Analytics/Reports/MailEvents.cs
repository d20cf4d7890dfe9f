/*
 * Describes a mail's steps from arrival through opening to claiming, linked by the same mail_key
 * parameter. As Members, these parameters come before the context in the JSON.
 */
namespace Orvane.Game.Analytics.Reports;

/// <summary>A mail arrived.</summary>
public sealed class MailCreatedEvent(string mailKey, int gems) : UserContextEventBase
{
    public override string Name => "mail_created";

    protected override EventParameters Members { get; } = new() { ["mail_key"] = mailKey, ["gems"] = gems };
}

/// <summary>A mail was opened.</summary>
public sealed class MailViewedEvent(string mailKey) : UserContextEventBase
{
    public override string Name => "mail_viewed";

    protected override EventParameters Members { get; } = new() { ["mail_key"] = mailKey };
}

/// <summary>A mail's attachments were claimed.</summary>
public sealed class MailRewardClaimedEvent(string mailKey, int gems) : UserContextEventBase
{
    public override string Name => "mail_reward_claimed";

    /// <summary>
    /// The gems are written even when 0, as no condition guards them.
    /// </summary>
    protected override EventParameters Members { get; } = new() { ["mail_key"] = mailKey, ["gems"] = gems };
}
