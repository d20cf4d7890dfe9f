using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Vip.Screens;

namespace Orvane.Game.Meta.Vip;

/// <summary>
/// Shows the progress popup a moment after the VIP experience rose. Gains within that moment share it. A purchase
/// shows what it brought first; the banner waits until that is taken, so as not to lie over its ribbon.
/// </summary>
public sealed class VipProgressPopupSystem : SystemBase
{
    public const float ShowDelay = 1.25f;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private UserModel user = null!;

    private float lastKnownExperience;
    private float delayTimer;
    private int? pendingPreviousExperience;

    public override void OnAwake() => lastKnownExperience = user.InAppsBoughtValueInRewarded.Value;

    public override void OnUpdate(float deltaTime)
    {
        NoticeGain();
        if (pendingPreviousExperience is not { } previous || navigator.IsOpen<PurchaseRewardView>())
            return;
        delayTimer -= deltaTime;
        if (delayTimer > 0)
            return;
        pendingPreviousExperience = null;
        navigator
            .Open<VipProgressPopupView>(VipProgressPopupView.Address, withBackground: false)
            ?.StartAnimation(previous);
    }

    private void NoticeGain()
    {
        var experience = user.InAppsBoughtValueInRewarded.Value;
        if (experience <= lastKnownExperience)
            return;
        if (pendingPreviousExperience is null)
            (pendingPreviousExperience, delayTimer) = ((int)lastKnownExperience, ShowDelay);
        lastKnownExperience = experience;
    }
}
