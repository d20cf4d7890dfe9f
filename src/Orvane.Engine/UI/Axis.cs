namespace Orvane.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The axes along which a rectangle takes the size of its content.</summary>
public enum Fit
{
    None,
    Width,
    Height,
    Both,
}

public static class Axes
{
    extension(Vector2 vector)
    {
        public float Along(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
    }
}
