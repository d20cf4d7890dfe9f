using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI.Drawing;

/// <summary>Turns the canvases into a draw list. Visuals draw through it in their own space. This part walks the tree.</summary>
public sealed partial class UiPainter : IDisposable
{
    private const float Invisible = 1 / 255f;
    private const float Unscaled = 0.002f;
    private const float LargestMagnification = 4;

    private readonly UiDrawList list = new();
    private readonly Atlas atlas = new();
    private PaintState state;
    private Matrix3x2 matrix;
    private float canvasScale;

    /// <summary>The pixels per unit that the current visual is rasterised for.</summary>
    private float density;

    /// <summary>Whether the current visual stands upright at that density, so that its edges can lie on whole pixels.</summary>
    private bool isCrisp;

    /// <summary>Lets go of the rasterised sprites and letters.</summary>
    public void Dispose() => atlas.Dispose();

    /// <summary>Draws the frame. The list is valid until the next call.</summary>
    public UiDrawList Paint() => Paint(Clock.RealTime);

    internal UiDrawList Paint(double time)
    {
        list.Clear();
        atlas.BeginFrame(canvasScale = Canvas.Scale);
        var root = new PaintState
        {
            Time = time,
            Tint = Color.White,
            Clip = new UiBox(Vector2.Zero, Viewport.Size),
            Effect = Matrix3x2.Identity,
        };
        foreach (var canvas in UiStage.Current.Canvases)
            Paint(canvas.Object, root);
        return list;
    }

    private void Paint(SceneObject target, PaintState inherited)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiComponent { IsLive: true } component)
                component.Affect(ref inherited);
        }
        if (inherited.Tint.A < Invisible || inherited.Clip.IsEmpty)
            return;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Visual { IsLive: true, Alpha: >= Invisible } visual && Enter(visual.Rect, inherited))
                Draw(visual);
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveInTree)
                Paint(children[i], inherited);
        }
    }

    // One that fails is switched off, or it would flood the log with every frame.
    private void Draw(Visual visual)
    {
        try
        {
            visual.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Error($"{visual}: {exception.Message}", exception);
            visual.Enabled = false;
        }
    }

    private bool Enter(UiRect rect, in PaintState inherited)
    {
        var placed = rect.ToScreen;
        (state, matrix) = (inherited, placed * inherited.Effect);

        // Whole steps of magnification, so that a scale tween reuses the pictures it has.
        var magnification = Math.Max(placed.X.Length(), placed.Y.Length()) / canvasScale;
        density = canvasScale * Math.Clamp(MathF.Ceiling(magnification - 0.3f), 1, LargestMagnification);
        isCrisp = Math.Abs(matrix.M11 / density - 1) < Unscaled && Math.Abs(matrix.M22 / density - 1) < Unscaled;
        return magnification > 0;
    }

    private bool Shows(UiBox box) => !box.IsEmpty && !box.Transformed(matrix).Intersect(state.Clip).IsEmpty;

    /// <summary>Moves a point of the visual's space to the nearest pixel corner.</summary>
    private Vector2 Snap(Vector2 point)
    {
        if (!isCrisp)
            return point;
        var pixel = Vector2.Transform(point, matrix);
        return point + (Whole(pixel) - pixel) / density;
    }

    // Halves are common, so the threshold lies beside them: rounding noise must not flip an edge between frames.
    private static Vector2 Whole(Vector2 pixels) => new(MathF.Floor(pixels.X + 0.53f), MathF.Floor(pixels.Y + 0.53f));

    private void Quad(UiTexture texture, UiBox box, UiBox uv, Color color, in TextGradient? gradient = null)
    {
        var tint = color * state.Tint;
        var packed = tint.Pack();
        var (bottomLeft, bottomRight, topRight, topLeft) = gradient is { } shade
            ? (
                (tint * shade.BottomLeft).Pack(),
                (tint * shade.BottomRight).Pack(),
                (tint * shade.TopRight).Pack(),
                (tint * shade.TopLeft).Pack()
            )
            : (packed, packed, packed, packed);
        list.Add(
            texture,
            [
                new(Vector2.Transform(box.Min, matrix), uv.Min, bottomLeft),
                new(Vector2.Transform(new(box.Max.X, box.Min.Y), matrix), new(uv.Max.X, uv.Min.Y), bottomRight),
                new(Vector2.Transform(box.Max, matrix), uv.Max, topRight),
                new(Vector2.Transform(new(box.Min.X, box.Max.Y), matrix), new(uv.Min.X, uv.Max.Y), topLeft),
            ],
            state.Clip
        );
    }
}
