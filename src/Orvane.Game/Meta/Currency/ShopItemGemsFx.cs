using Orvane.Game.Meta.Mail.Screens;
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Meta.Currency;

/// <summary>Makes received gems fly to its counter. Where several counters are shown, the latest one gets them.</summary>
public sealed class ShopItemGemsFx : Component
{
    [Authored]
    private float scatterRadius = 80;

    [Authored]
    private float flyDuration = 0.7f;

    [Authored]
    private CurrencyFlyAnimator animatorTemplate = null!;

    [Authored]
    private UiRect currencyView = null!;

    private CurrencyFlyAnimator? animator;

    private static ShopItemGemsFx? Topmost => PerRun<Shown>.Value.LastOrDefault();

    private void Play(GemsReceivedSignal signal)
    {
        // Every shown counter hears of the gems, and the latest one gets them.
        if (Topmost != this)
            return;
        if (!animator.Exists())
            animator = Scene.Instantiate(animatorTemplate, Object);
        animator.Setup(currencyView);
        animator.Play(signal.SourceRect, signal.VisualCount, scatterRadius, flyDuration);
    }

    protected override void OnEnable()
    {
        PerRun<Shown>.Value.Add(this);
        ShopItemView.OnGemsReceived += Play;
        MailAttachmentView.OnGemsReceived += Play;
    }

    protected override void OnDisable()
    {
        PerRun<Shown>.Value.Remove(this);
        ShopItemView.OnGemsReceived -= Play;
        MailAttachmentView.OnGemsReceived -= Play;
    }

    private sealed class Shown : List<ShopItemGemsFx>;
}
