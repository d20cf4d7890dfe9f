/*
 * Turns linear progress into eased progress. Only the ease-in shape of each family is written out,
 * in In and Bounce; Evaluate gets the out and in-out shapes by mirroring it. That relies on
 * arithmetic with the enum values, so the order of the members is part of the logic.
 */
namespace Orvane.Engine.Maths;

/// <summary>The standard easing curves. After <see cref="Linear"/> they come in families of three: in, out, in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, so eased values can leave 0..1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/>, which is clamped to 0..1. Exact at both ends.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // The ends return early because a formula can miss them: InExpo at 0 would give 2^-10, not
        // 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Scalar.Clamp01(t);

        // OutCubic is 8 and InSine is 1, so variant is 7 % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// The last arm serves InBounce, which is Bounce mirrored in time and value.
    /// </summary>
    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce(1 - t),
        };

    // Four parabolas, each a quarter as deep as the one before.
    private static float Bounce(float t) =>
        (t * 2.75f) switch
        {
            < 1 and var x => x * x,
            < 2 and var x => (x - 1.5f) * (x - 1.5f) + 0.75f,
            < 2.5f and var x => (x - 2.25f) * (x - 2.25f) + 0.9375f,
            var x => (x - 2.625f) * (x - 2.625f) + 0.984375f,
        };
}
