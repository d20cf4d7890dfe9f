/*
 * Gives typed access to what a mail carries, read from and written to its saved record without a
 * copy in between. CanClaim derives from those values whether there is still something to take,
 * and Claim passes the mail to ClaimMailCommand, which sets IsClaimed. Rewards are kept as SKU
 * texts and turned into objects by HubRewardParser only when read.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Backend;

namespace Orvane.Game.Meta.Mail;

// What the mail carries, and how it is claimed.
public sealed partial class MailModel
{
    public bool IsClaimed
    {
        get => Data.Claimed.Value;
        set => Data.Claimed.Value = value;
    }

    public int Gems
    {
        get => Data.Gems.Value;
        set => Data.Gems.Value = value;
    }

    /// <summary>VIP experience.</summary>
    public int InAppValue
    {
        get => Data.InAppValue.Value;
        set => Data.InAppValue.Value = value;
    }

    public int BoosterTokens
    {
        get => Data.BoosterTokens.Value;
        set => Data.BoosterTokens.Value = value;
    }

    public string BoosterTokenProductId
    {
        get => Data.BoosterTokenProductId.Value;
        set => Data.BoosterTokenProductId.Value = value;
    }

    /// <summary>
    /// A copy: changing the returned list does not change the mail, which takes new texts through
    /// SetAttachments.
    /// </summary>
    public List<string> Attachments => [.. Data.Attachment];

    /// <summary>New modifiers at every read, so a stat may keep them.</summary>
    public List<StatModifier> StatRewards =>
        [
            .. Data.StatRewards.Select(record => new StatModifier
            {
                Name = record.Name.Value,
                StatType = (StatType)record.StatType.Value,
                ModifierType = (ModifierType)record.ModifierType.Value,
                Value = record.Value.Value,
            }),
        ];

    /// <summary>Parsed at every read. A text that cannot be parsed is left out with a warning.</summary>
    public List<RewardBase> ParsedRewards => [.. Data.Rewards.Select(TryParse).OfType<RewardBase>()];

    /// <summary>Expiry does not stop a claim.</summary>
    public bool CanClaim =>
        !IsClaimed
        && (Gems > 0 || InAppValue > 0 || BoosterTokens > 0 || Data.StatRewards.Count > 0 || Data.Rewards.Count > 0);

    public void SetStatRewards(IEnumerable<StatModifier> modifiers)
    {
        // Cleared before the modifiers are read, so they must not be a lazy query over these same
        // records. The StatRewards property is fine to pass, as it returns a finished list.
        Data.StatRewards.Clear();
        foreach (var modifier in modifiers)
        {
            var record = Data.StatRewards.Create();
            // Enums are saved as their numbers, so renumbering StatType or ModifierType would
            // change the meaning of mails already saved.
            record.StatType.Value = (int)modifier.StatType;
            record.Value.Value = modifier.Value;
            record.ModifierType.Value = (int)modifier.ModifierType;
            record.Name.Value = modifier.Name ?? "";
        }
    }

    public void SetRewards(IEnumerable<string>? texts) => Replace(Data.Rewards, texts ?? []);

    public void SetAttachments(IEnumerable<string> texts) => Replace(Data.Attachment, texts);

    /// <summary>
    /// The conversion comes first and throws for a reward without a text form, which leaves the
    /// list as it was.
    /// </summary>
    public void AddReward(RewardBase reward) => Data.Rewards.Add(HubRewardParser.ToSkuString(reward));

    public void Claim()
    {
        // The command checks this again for itself; here it also keeps the flow below from
        // starting when there is nothing to claim.
        if (!CanClaim)
            return;
        App.ExecuteCommand(new ClaimMailCommand(this));
        // Not awaited, so Claim may return before the flow has finished.
        App.InitiateFlow(new HubCheckAndClaimRewardsFlow()).Forget();
    }

    private static RewardBase? TryParse(string text)
    {
        try
        {
            return HubRewardParser.Instance.FromSkuString(text);
        }
        catch (Exception)
        {
            // The parser throws several kinds of exception, and each ends here as null, which
            // ParsedRewards filters out. One bad text thus costs only itself.
            Log.Warning($"[Mail] Failed to parse reward SKU: {text}");
            return null;
        }
    }
}
