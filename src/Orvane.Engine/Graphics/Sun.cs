namespace Orvane.Engine.Graphics;

/// <summary>The one light that casts shadows.</summary>
public static class Sun
{
    /// <summary>Toward it: high on the screen's left, and a little behind the camera so that faces are lit.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new(0.56f, 0.8f, 0.22f));

    /// <summary>The box together with the shadow that it throws on the ground.</summary>
    internal static Bounds WithShadow(Bounds bounds)
    {
        var fall = Direction * (Math.Max(0, bounds.Max.Y) / Direction.Y);
        return bounds.With(bounds.Max - fall).With((bounds.Min - fall) with { Y = bounds.Min.Y });
    }
}
