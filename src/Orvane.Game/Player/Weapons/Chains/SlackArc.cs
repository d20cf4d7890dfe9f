namespace Orvane.Game.Player.Weapons.Chains;

/// <summary>The arc that a chain of a given length makes between two points that are closer than that.</summary>
/// <param name="bendCount">Half waves along the chain.</param>
/// <param name="sharpness">Below 1 fuller, above 1 peakier.</param>
public sealed class SlackArc(float length, int bendCount, float sharpness)
{
    private const float Epsilon = 0.0001f;
    private const float ReuseWithin = 0.02f;
    private const int Bisections = 12;
    private const int Segments = 20;

    private (float Distance, float Amplitude) solved = (float.NegativeInfinity, 0);

    /// <summary>The arc's shape at t along the chain, from -1 to 1.</summary>
    public float GetBendWave(float t)
    {
        var wave = MathF.Sin(Scalar.Clamp01(t) * Math.Max(1, bendCount) * MathF.PI);
        return MathF.CopySign(MathF.Pow(Math.Abs(wave), Math.Max(0.2f, sharpness)), wave);
    }

    /// <summary>How high the arc must be to take up the slack.</summary>
    public float GetSlackArcAmplitude(float distance)
    {
        if (length <= distance + Epsilon)
            return 0;
        if (Math.Abs(distance - solved.Distance) < ReuseWithin)
            return solved.Amplitude;

        var (low, high) = (0f, length);
        for (var i = 0; i < Bisections; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = GetArcPolylineLength(distance, middle) < length ? (middle, high) : (low, middle);
        }
        solved = (distance, high);
        return high;
    }

    public float GetArcPolylineLength(float distance, float amplitude)
    {
        var (total, last) = (0f, Vector2.Zero);
        for (var i = 1; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            var point = new Vector2(distance * t, amplitude * GetBendWave(t));
            (total, last) = (total + Vector2.Distance(last, point), point);
        }
        return total;
    }
}
