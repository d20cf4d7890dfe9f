using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>Draws from an island's own generator, which the run's dice must not disturb.</summary>
internal static class RandomExtensions
{
    extension(Random random)
    {
        public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

        public Vector2 InDisc(float radius) =>
            Vector2.UnitX.Rotated(random.Between(0, 360)) * MathF.Sqrt(random.NextSingle()) * radius;

        public Vector2 Within(Graphics.Bounds bounds) =>
            new(random.Between(bounds.Min.X, bounds.Max.X), random.Between(bounds.Min.Z, bounds.Max.Z));
    }
}
