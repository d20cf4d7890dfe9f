/*
 * Draws the effects at both ends of a gem flight: a turning glow at the source, and a bounce of
 * the target's scale as gems land. Play calls SpawnCenterFx once for a burst; Land calls
 * BounceTarget for each gem and SettleTarget when none is left in the air. Both go through Swell,
 * which keeps bounceIntensity and scales the target from the size that Setup recorded.
 */
namespace Orvane.Game.Meta.Currency;

// The glow where the burst begins, and the bounce where it ends.
public sealed partial class CurrencyFlyAnimator
{
    private const int MostBounces = 4;
    private const float GlowScale = 1.5f;

    [Authored]
    private float bounceScaleAdd = 0.06f;

    [Authored]
    private float bounceDuration = 0.1f;

    [Authored]
    private Sprite? centerSprite = null;

    [Authored]
    private float centerFadeInDuration = 0.3f;

    [Authored]
    private float centerAliveDuration = 1;

    [Authored]
    private float centerFadeOutDuration = 0.3f;

    [Authored]
    private float centerRotationSpeed = 90;

    /// <summary>
    /// Swell multiplies this and not the current scale, so repeated bounces do not compound.
    /// </summary>
    private Vector3? targetBaseScale;
    private float bounceIntensity;

    private void SpawnCenterFx(Vector2 at)
    {
        var glow = Spawn("Gem_SpreadCenterFX", centerSprite, at);
        glow.Alpha = 0;
        glow.Transform.LocalScale = new(GlowScale);

        // The turn lasts as long as the whole fade chain: by default 0.3 + 1 + 0.3 = 1.6 seconds,
        // which at 90 degrees a second is 144 degrees.
        var seconds = centerFadeInDuration + centerAliveDuration + centerFadeOutDuration;
        Tween
            .Value(
                0,
                centerRotationSpeed * seconds,
                seconds,
                angle => glow.Transform.LocalRotation = Rotations.Euler(0, 0, angle)
            )
            .Eased(Ease.Linear)
            .BoundTo(glow.Object);
        Tween
            .Chain()
            .Then(Fade(0, 1, centerFadeInDuration))
            .Wait(centerAliveDuration)
            .Then(Fade(1, 0, centerFadeOutDuration))
            .BoundTo(glow.Object)
            .OnComplete(() => glow.Object.Destroy());

        Tween Fade(float from, float to, float time) =>
            Tween.Value(from, to, time, alpha => glow.Alpha = alpha).Eased(Ease.Linear);
    }

    private void BounceTarget()
    {
        if (!target.Exists())
            return;
        // The earlier decay must stop first, or two tweens would write the same scale.
        target.Object.KillTweens();
        // Each landing adds to what is left of the last bounce, up to four steps: with 0.06 the
        // scale peaks at 1.24 times the base.
        Swell(Math.Min(bounceIntensity + bounceScaleAdd, MostBounces * bounceScaleAdd));
        Tween.Value(bounceIntensity, 0, bounceDuration, Swell).Eased(Ease.InOutSine).BoundTo(target.Object);
    }

    private void SettleTarget()
    {
        // With the decay stopped, an intensity of 0 puts the target back at exactly its base
        // scale.
        target?.Object.KillTweens();
        Swell(0);
    }

    private void Swell(float intensity)
    {
        bounceIntensity = intensity;
        if (target.Exists() && targetBaseScale is { } scale)
            target.Transform.LocalScale = scale * (1 + intensity);
    }
}
