/*
 * Shows what the open mail carries: gems or booster tokens in one attachment view, stats and other
 * rewards as a row of cells. RebuildRewardCells spawns the cells when a mail is opened, and
 * RenderAttachments afterwards only updates their claimed state, so a claim does not respawn them.
 * Both work on spawnedStatRewardViews.
 */
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Mail.Screens;

// What the open mail carries.
public sealed partial class MailItemContextView
{
    [Authored]
    private MailAttachmentView attachmentView = null!;

    [Authored]
    private SceneObject statRewardsContent = null!;

    [Authored]
    private RewardView statRewardViewPrefab = null!;

    [Inject]
    private RewardIconResolver icons = null!;

    private readonly List<RewardView> spawnedStatRewardViews = [];

    private static bool HasAttachment(MailModel mail) => mail.Gems > 0 || mail.BoosterTokens > 0;

    /// <summary>
    /// One total per stat, cut to a whole number after summing: Health modifiers of 1.5 and 2.25
    /// show as 3.
    /// </summary>
    private static IEnumerable<StatReward> StatTotals(MailModel mail) =>
        mail
            .StatRewards.Where(modifier => modifier.Value > 0)
            .GroupBy(modifier => modifier.StatType, modifier => modifier.Value)
            .Select(values => new StatReward { Type = values.Key, Value = MathF.Truncate(values.Sum()) });

    private void RenderAttachments(MailModel mail)
    {
        attachmentView.Object.Active = HasAttachment(mail);
        // There is one view for both, and gems win: a mail with gems and tokens shows the gems.
        if (mail.Gems > 0)
            attachmentView.Setup(!mail.CanClaim, mail.Gems);
        else if (mail.BoosterTokens > 0)
            attachmentView.Setup(!mail.CanClaim, mail.BoosterTokens, TokenIcon(mail.BoosterTokenProductId));

        var isClaimed = mail.IsClaimed;
        foreach (var cell in spawnedStatRewardViews)
            cell.SetClaimed(isClaimed);
    }

    /// <summary>
    /// The reward made here only carries the product id to the resolver and is never granted. On a
    /// null result the attachment view keeps its present icon.
    /// </summary>
    private Sprite? TokenIcon(string productId) => icons.Resolve(new FreeBoosterTokenReward { productId = productId });

    private void RebuildRewardCells(MailModel mail)
    {
        spawnedStatRewardViews.DestroyAll();
        statRewardsContent.Active = true;
        foreach (var total in StatTotals(mail))
            NewCell().Setup(total, RewardViewStyle.Normal, isCashback: true, isClaimed: false);
        foreach (var reward in mail.ParsedRewards)
            NewCell().Setup(reward, RewardViewStyle.Generic, isCashback: false, mail.IsClaimed);
        statRewardsContent.Active = spawnedStatRewardViews.Count > 0;
    }

    private RewardView NewCell() => spawnedStatRewardViews.Spawn(statRewardViewPrefab, statRewardsContent);
}
