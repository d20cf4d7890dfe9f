/*
 * Measures the path once, summing straight distances between small steps, and later turns a share
 * of that length back into a step. The constructor fills the distance table, At searches it, and
 * both reach the curve through AtStep.
 */
namespace Orvane.Engine.Maths;

/// <summary>A smooth (Catmull-Rom) path through points, travelled at an even speed.</summary>
public sealed class Spline
{
    private const int StepsPerSegment = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public Spline(IEnumerable<Vector3> through)
    {
        points = [.. through];
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        // Three points give 21 entries; one point gives a single 0, so Length is 0.
        distances = new float[(points.Length - 1) * StepsPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtStep(i - 1), AtStep(i));
    }

    public float Length => distances[^1];

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 At(float share)
    {
        var distance = Scalar.Clamp01(share) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return AtStep(found);
        // ~found is the first larger entry: with 0, 2, 5 and distance 3 it is 2, so the step is 1
        // + 1/3.
        var before = ~found - 1;
        return AtStep(before + Scalar.InverseLerp(distances[before], distances[before + 1], distance));
    }

    private Vector3 AtStep(float step)
    {
        var segment = (int)(step / StepsPerSegment);
        var t = step / StepsPerSegment - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// Repeats the end points, since AtStep asks for neighbours beyond them.
    /// </summary>
    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
