using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Mail;

/// <summary>
/// Sends a mail. One of the same key is overwritten and can be claimed again, but keeps the texts that are not given.
/// </summary>
public readonly record struct CreateMailCommand : ICommand
{
    public required string MailKey { get; init; }

    /// <summary>Selects the localised texts in place of the mail key.</summary>
    public string? TemplateKey { get; init; }

    /// <summary>Shown in place of the localised title and texts.</summary>
    public string? Description { get; init; }
    public GameTime ReceiveTime { get; init; }
    public GameTime ExpirationTime { get; init; }
    public IReadOnlyList<string>? TextArgs { get; init; }
    public int Gems { get; init; }
    public int InAppValue { get; init; }
    public int BoosterTokens { get; init; }
    public string? BoosterTokenProductId { get; init; }
    public IReadOnlyList<StatModifier>? StatRewards { get; init; }

    /// <summary>Texts as <see cref="HubRewardParser"/> reads them.</summary>
    public IReadOnlyList<string>? Rewards { get; init; }
    public IReadOnlyList<RewardBase>? RewardObjects { get; init; }

    /// <summary>The mail moves to the archive once it is claimed or has expired.</summary>
    public bool ArchiveOnClaim { get; init; }
}

/// <inheritdoc cref="CreateMailCommand"/>
public sealed class CreateMailCommandHandler : ICommandHandler<CreateMailCommand>
{
    [Inject]
    private MailsRepository mails = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    public void Execute(CreateMailCommand command)
    {
        // First, as it can throw: a half-written mail could offer its former rewards again.
        List<string> rewards =
        [
            .. command.Rewards ?? [],
            .. command.RewardObjects?.Select(HubRewardParser.ToSkuString) ?? [],
        ];

        var mail = mails.GetOrCreate(command.MailKey);
        if (!string.IsNullOrEmpty(command.TemplateKey))
            mail.Data.TemplateKey.Value = command.TemplateKey;
        if (!string.IsNullOrEmpty(command.Description))
            mail.Data.Description.Value = command.Description;
        mail.ReceiveTime = command.ReceiveTime;
        mail.ExpirationTime = command.ExpirationTime;
        mail.Gems = command.Gems;
        mail.InAppValue = command.InAppValue;
        mail.BoosterTokens = command.BoosterTokens;
        mail.BoosterTokenProductId = command.BoosterTokenProductId ?? "";
        mail.IsClaimed = false;
        mail.ArchiveOnClaim = command.ArchiveOnClaim;
        mail.SetStatRewards(command.StatRewards ?? []);
        mail.SetRewards(rewards);
        if (command.TextArgs is { } textArgs)
            mail.SetTextArgs(textArgs);
        analytics.Send(new MailCreatedEvent(command.MailKey, command.Gems));
    }
}
