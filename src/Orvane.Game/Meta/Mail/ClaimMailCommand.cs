/*
 * Pays out one mail, at most once per claim state. Execute stops unless the mail is claimable,
 * marks it claimed, then changes the player and user models directly for gems, VIP experience,
 * booster tokens and stats. Rewards stored as texts go through one GrantRewardCommand each, and an
 * analytics event closes the run. MailModel.Claim issues the command.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Mail;

/// <summary>Grants what a mail carries, once.</summary>
public readonly record struct ClaimMailCommand(MailModel Mail) : ICommand;

/// <inheritdoc cref="ClaimMailCommand"/>
public sealed class ClaimMailCommandHandler : ICommandHandler<ClaimMailCommand>
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    public void Execute(ClaimMailCommand command)
    {
        var mail = command.Mail;
        // False for a claimed mail and for one that carries nothing, so neither is marked, paid or
        // reported.
        if (!mail.CanClaim)
            return;

        // Marked first, so that no failure below can make the mail pay twice.
        mail.IsClaimed = true;
        GrantCurrencies(mail);
        foreach (var modifier in mail.StatRewards)
            GrantStat(modifier);
        foreach (var reward in mail.ParsedRewards)
            GrantReward(reward, mail.Key);
        analytics.Send(new MailRewardClaimedEvent(mail.Key, mail.Gems));
    }

    private static void GrantReward(RewardBase reward, string mailKey)
    {
        // Caught per reward, so one failure is logged and the rewards after it are still granted.
        // The mail stays claimed, so the failed one is not tried again.
        try
        {
            App.ExecuteCommand(new GrantRewardCommand(reward, RewardSources.Mail(mailKey)));
        }
        catch (Exception exception)
        {
            Log.Error($"[Mail] Failed to grant {HubRewardParser.ToSkuString(reward)} of {mailKey}", exception);
        }
    }

    private void GrantCurrencies(MailModel mail)
    {
        if (mail.Gems > 0)
            player.Gems += mail.Gems;
        if (mail.InAppValue > 0)
            user.InAppsBoughtValueInRewarded.Value += mail.InAppValue;
        // Tokens belong to a product: a count without a product id grants none.
        if (string.IsNullOrEmpty(mail.BoosterTokenProductId))
            return;
        for (var i = 0; i < mail.BoosterTokens; i++)
            user.AddFreeBoosterToken(mail.BoosterTokenProductId);
    }

    private void GrantStat(StatModifier modifier)
    {
        if (!player.Unit.TryGetStat(modifier.StatType, out var stat))
            return;
        stat.AddModifier(modifier);
        // A flat Health modifier of 50 also adds 50 to the current health. Modifiers of another
        // type or stat change only the stat.
        if (modifier is { ModifierType: ModifierType.Flat, StatType: StatType.Health })
            player.Unit.CurrentHealth += modifier.Value;
    }
}
