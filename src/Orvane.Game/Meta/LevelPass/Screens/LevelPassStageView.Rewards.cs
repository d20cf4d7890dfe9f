/*
 * Draws the free and paid rewards of a row and passes clicks on to the model. RenderRewards
 * derives every cell, lock and button from the row's data, which Setup in the same class must have
 * stored before. The click handlers change nothing on screen themselves: they claim through the
 * model, or open the purchase offer while the pass is not bought. The new look comes with the next
 * data the row is given.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.LevelPass.Screens;

// The row's free and paid side.
public sealed partial class LevelPassStageView
{
    [Authored]
    private Button freeRewardButton = null!;

    [Authored]
    private RewardView freeRewardView = null!;

    [Authored]
    private SceneObject freeRewardClaimBg = null!;

    [Authored]
    private Button paidRewardButton = null!;

    [Authored]
    private RewardView paidRewardView1 = null!;

    [Authored]
    private RewardView paidRewardView2 = null!;

    [Authored]
    private SceneObject paidRewardClaimBg = null!;

    [Authored]
    private SceneObject paidLock1 = null!;

    [Authored]
    private Image paidRewardBgImage = null!;

    [Authored]
    private Sprite defaultRewardBgSprite = null!;

    [Authored]
    private Sprite goldRewardBgSprite = null!;

    [Authored]
    private SceneObject paidRewardGlow = null!;

    [Authored]
    private SceneObject completedStage = null!;

    [Authored]
    private SceneObject completedText = null!;

    /// <summary>Gives way to the completed text, so the cells and their buttons must lie outside it.</summary>
    [Authored]
    private SceneObject rewardsContainer = null!;

    [Inject]
    private LevelPassModel levelPass = null!;

    /// <summary>
    /// Goes by the modifier type alone, and a null reward is not gold. The purchase offer uses the
    /// same test for its bonus sum, so a change here alters both.
    /// </summary>
    public static bool IsGoldReward(RewardBase? reward) =>
        reward is StatReward { ModifierType: ModifierType.PreAdditivePostMultiplicative };

    public IEnumerable<Flaw> Validate()
    {
        // RenderRewards switches this container off while the completed text shows; a cell or
        // button inside it would vanish just when its reward can be claimed.
        if (rewardsContainer.FindAllBelow<RewardView>().Count + rewardsContainer.FindAllBelow<Button>().Count > 0)
            yield return "The reward cells and their buttons must lie outside 'rewardsContainer'.";
    }

    private static void SetupRewardView(RewardView view, RewardBase? reward, bool isClaimed)
    {
        view.Object.Active = reward is not null;
        if (reward is not null)
            view.Setup(reward, RewardViewStyle.Generic, isCashback: false, isClaimed);
    }

    private void RenderRewards()
    {
        SetupRewardView(freeRewardView, data.Tier.FreeReward, data.IsFreeRewardClaimed);
        SetupRewardView(paidRewardView1, data.MultipliedFreeReward, data.IsPaidMultipliedRewardClaimed);
        SetupRewardView(paidRewardView2, data.Tier.PaidReward, data.IsPaidRewardClaimed);
        var isGold = IsGoldReward(data.Tier.PaidReward);
        paidRewardBgImage.Sprite = isGold ? goldRewardBgSprite : defaultRewardBgSprite;
        // Glows on locked and unfinished tiers as well, until the paid reward is claimed.
        paidRewardGlow.Active = isGold && !data.IsPaidRewardClaimed;

        freeRewardButton.Interactable = freeRewardClaimBg.Active = data.CanClaimFree;
        paidRewardClaimBg.Active = data.CanClaimPaid;
        // Before the purchase the button stays usable, even on an unfinished tier, because a click
        // then opens the offer. Afterwards it works only while something can be claimed.
        paidRewardButton.Interactable = data.CanClaimPaid || !data.IsPassPurchased;
        paidLock1.Active = !data.IsPassPurchased;

        // Done with nothing left to claim now. Without a purchase CanClaimPaid is false, so
        // claiming the free reward is enough to show it.
        completedStage.Active = data is { IsDone: true, CanClaimFree: false, CanClaimPaid: false };
        // Shows from completion up to the first claim. At 10 of 10 with nothing claimed the text
        // is on and the container off; after the free claim they swap.
        completedText.Active = data is { IsDone: true, IsAnyClaimed: false };
        rewardsContainer.Active = !completedText.Active;
    }

    private void OnFreeRewardClicked() => levelPass.ClaimFreeReward(data.PassKey, data.TierIndex);

    private void OnPaidRewardsClicked()
    {
        if (!data.IsPassPurchased)
        {
            OpenPurchaseView();
            return;
        }
        // The two paid rewards have separate flags, so both claims are tried. One that is refused
        // does nothing, and a single click collects whatever is left.
        levelPass.ClaimPaidMultipliedReward(data.PassKey, data.TierIndex);
        levelPass.ClaimPaidReward(data.PassKey, data.TierIndex);
    }

    private void OpenPurchaseView() => LevelPassPurchaseView.Open(data.PassIndex);
}
