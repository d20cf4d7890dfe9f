using Orvane.Engine.Maths;

namespace Orvane.Engine.UI.Drawing;

/// <summary>What an object inherits from its ancestors when it is drawn.</summary>
internal struct PaintState
{
    /// <summary>The real time that the picture shows.</summary>
    public double Time;
    public Color Tint;

    /// <summary>In window pixels.</summary>
    public UiBox Clip;

    /// <summary>A movement in window pixels that only the drawing makes.</summary>
    public Matrix3x2 Effect;

    public void Fade(float alpha) => Tint = Tint.WithAlpha(Tint.A * alpha);

    public void Scale(UiRect around, float factor) =>
        Effect = Matrix3x2.CreateScale(factor, around.ScreenBounds.Center) * Effect;
}
