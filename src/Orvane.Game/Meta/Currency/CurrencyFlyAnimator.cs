/*
 * Spawns gem images under its own object and moves each from the source widget to a random point
 * nearby, then along a curve into the target. Setup has to come before Play, which does nothing
 * without a target. Launch raises gemsInFlight and Land lowers it; the gem that brings it to zero
 * settles the target and, if destroyOnComplete is set, destroys the animator's object.
 */
namespace Orvane.Game.Meta.Currency;

/// <summary>A burst of gems that scatter from one widget and fly along an arc into another.</summary>
[Requires(typeof(UiRect))]
public sealed partial class CurrencyFlyAnimator : Component
{
    private const float SpawnScale = 0.6f;
    private const float ShortestScatterSeconds = 0.01f;

    [Authored]
    private Sprite? gemSprite = null;

    [Authored]
    private Vector2 spawnScaleRange = new(0.7f, 1);

    [Authored]
    private Color startColor = Color.White;

    [Authored]
    private Color endColor = Color.White;

    [Authored]
    private int defaultCount = 12;

    [Authored]
    private float scatterRadius = 80;

    [Authored]
    private float flyDuration = 0.7f;

    [Authored]
    private float spreadDuration = 0.15f;

    [Authored]
    private float spreadVariance = 0.4f;

    [Authored]
    private float arcHeight = 60;

    [Authored]
    private Ease spreadEase = Ease.OutBack;

    [Authored]
    private Ease flyEase = Ease.InCubic;

    [Authored]
    private bool destroyOnComplete = true;

    private UiRect? target;
    /// <summary>
    /// Shared by all bursts of this animator, so a second Play during the first puts off the ending
    /// until the gems of both are down.
    /// </summary>
    private int gemsInFlight;

    /// <summary>Aims at a widget, and moves to the top of that widget's canvas.</summary>
    public void Setup(UiRect? newTarget)
    {
        target = newTarget;
        // The target is kept even when no canvas is found above it; the animator then stays where
        // it is, and this call records no base scale.
        if (newTarget?.Object.FindAbove<Canvas>() is not { } canvas)
            return;
        if (Object.Parent != canvas.Object)
            Object.SetParent(canvas.Object);
        // Recorded once, because a Setup during a bounce would otherwise take the swollen scale
        // for the base.
        targetBaseScale ??= newTarget.Transform.LocalScale;
    }

    public void Play(UiRect? from) => Play(from, defaultCount, scatterRadius, flyDuration);

    public void Play(UiRect? from, int count, float radius, float duration)
    {
        if (from is null || target is null)
            return;

        var spawnRoot = Object.Get<UiRect>();
        // Both ends are converted into this rect's local space, so its layout must be current
        // first, not least after Setup has moved it to another parent.
        spawnRoot.LayOutNow();
        var start = spawnRoot.ToLocal(from.ScreenBounds.Center);
        var end = spawnRoot.ToLocal(target.ScreenBounds.Center);
        SpawnCenterFx(start);
        for (var i = 0; i < count; i++)
            Launch(start, start + radius * Dice.InsideUnitCircle(), end, duration);
    }

    private void Launch(Vector2 start, Vector2 scattered, Vector2 end, float duration)
    {
        var gem = Spawn("Gem_Fly", gemSprite, start);
        var rect = gem.Object.Get<UiRect>();
        var scale = Dice.Range(spawnScaleRange.X, spawnScaleRange.Y);
        // With the defaults a scatter takes 0.15 * 0.6 to 0.15 * 1.4, or 0.09 to 0.21 seconds, so
        // gems land apart. The floor keeps the time positive when the variance is 1 or more.
        var scatterSeconds = Math.Max(
            spreadDuration * Dice.Range(1 - spreadVariance, 1 + spreadVariance),
            ShortestScatterSeconds
        );
        // The control point of the curve, not a point on it: the path rises only half as far, so
        // an arcHeight of 60 lifts its middle by 30.
        var bend = (scattered + end) / 2 + new Vector2(0, arcHeight);
        gem.Color = startColor;
        gem.Transform.LocalScale = new(scale * SpawnScale);

        gemsInFlight++;
        // Moving out and growing to full scale run together, then the flight and the colour
        // change; Land comes after both stages.
        Tween
            .Chain()
            .Then(
                Tween
                    .Value(0, 1, scatterSeconds, t => rect.Position = Vector2.Lerp(start, scattered, t))
                    .Eased(spreadEase)
            )
            .With(gem.Transform.TweenScale(scale, scatterSeconds))
            .Then(Tween.Value(0, 1, duration, t => rect.Position = AlongArc(t)).Eased(flyEase))
            .With(Tween.Value(0, 1, duration, t => gem.Color = Color.Lerp(startColor, endColor, t)))
            .BoundTo(gem.Object)
            .OnComplete(() => Land(gem));

        // A quadratic Bezier curve: t = 0 gives the scattered point and t = 1 the end.
        Vector2 AlongArc(float t) => Vector2.Lerp(Vector2.Lerp(scattered, bend, t), Vector2.Lerp(bend, end, t), t);
    }

    private void Land(Image gem)
    {
        gem.Object.Destroy();
        BounceTarget();
        if (--gemsInFlight > 0)
            return;

        SettleTarget();
        if (destroyOnComplete)
            Object.Destroy();
    }

    private Image Spawn(string name, Sprite? sprite, Vector2 at)
    {
        var image = new SceneObject(name, Object).Add<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Object.Get<UiRect>().Position = at;
        return image;
    }
}
