namespace Orvane.Engine.UI;

/// <summary>An upright rectangle, with y up.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Max)
{
    public static readonly UiBox Everything = new(new Vector2(-1e9f), new Vector2(1e9f));

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static UiBox Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at these fractions of the box, from its bottom left.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(UiBox other) => Contains(other.Min) && Contains(other.Max);

    public UiBox Intersect(UiBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public UiBox Shrunk(Insets insets) => new(Min + insets.BottomLeft, Max - insets.TopRight);

    public UiBox Grown(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>The smallest upright box around this one after a transformation.</summary>
    public UiBox Transformed(in Matrix3x2 matrix)
    {
        var size = Size.X * Vector2.Abs(matrix.X) + Size.Y * Vector2.Abs(matrix.Y);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
