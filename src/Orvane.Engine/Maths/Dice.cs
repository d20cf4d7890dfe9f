using Orvane.Engine.Loop;

namespace Orvane.Engine.Maths;

/// <summary>The seeded random source of the current run.</summary>
public static class Dice
{
    /// <summary>The generator itself, for its less common operations.</summary>
    public static Random Source => Runtime.Current.Dice;

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; the first when there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InsideUnitCircle() => Vector2.UnitX.Rotated(Value * 360) * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        return (Vector2.UnitX.Rotated(Value * 360) * MathF.Sqrt(1 - height * height)).OnGround(height);
    }
}
