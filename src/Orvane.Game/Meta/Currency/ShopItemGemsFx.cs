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

    internal static ShopItemGemsFx? Topmost => PerRun<Shown>.Value.LastOrDefault();

    internal void Play(GemsReceivedSignal signal)
    {
        if (!animator.Exists())
            animator = Scene.Instantiate(animatorTemplate, Object);
        animator.Setup(currencyView);
        animator.Play(signal.SourceRect, signal.VisualCount, scatterRadius, flyDuration);
    }

    protected override void OnEnable() => PerRun<Shown>.Value.Add(this);

    protected override void OnDisable() => PerRun<Shown>.Value.Remove(this);

    private sealed class Shown : List<ShopItemGemsFx>;
}
