namespace Orvane.Engine.UI;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class Alignment
{
    extension(Align align)
    {
        /// <summary>The point as fractions of the rectangle, from its bottom left.</summary>
        public Vector2 Point => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);

        /// <summary>The share of spare room that goes before the content: to its left, or above it.</summary>
        public float Lead(Axis axis) => axis == Axis.Horizontal ? align.Point.X : 1 - align.Point.Y;
    }
}
