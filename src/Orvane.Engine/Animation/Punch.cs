namespace Orvane.Engine.Animation;

/// <summary>The shape of a punch: a quick kick to about 1, then ever smaller swings that end at exactly 0.</summary>
internal static class Punch
{
    /// <param name="t">Progress from 0 to 1.</param>
    /// <param name="swings">How often it swings out, to either side.</param>
    /// <param name="elasticity">How far it swings to the far side: from 0 (not at all) to 1 (as far).</param>
    public static float At(float t, float swings, float elasticity)
    {
        if (t is <= 0 or >= 1)
            return 0;
        swings = Math.Max(2, MathF.Round(swings));
        var time = MathF.Sqrt(t);
        var fading = Math.Min(1, (1 - time) / (1 - 0.5f / swings));
        var swing = MathF.Sin(time * swings * MathF.PI) * fading;
        return swing < 0 ? swing * elasticity : swing;
    }
}
