using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.Animation;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.UI;
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>Draws all particles and halos in one call, from a strip of their sprites.</summary>
internal sealed class BillboardBatch : IDisposable
{
    private const int CellPixels = 128;
    private const float FlatLift = 0.08f;

    // Drawn a little nearer than it is, a billboard is not cut off by the thing that it surrounds.
    private const float PullPerSize = 0.35f;

    private static readonly ParticleLook[] Looks = Enum.GetValues<ParticleLook>();

    private readonly GpuProgram program = new("billboard", "billboard");

    public GpuProgram Program => program;
    private readonly GpuMesh buffer = new();
    private readonly Mesh quads = new();
    private GpuTexture? strip;

    public void Draw(List<Billboard> billboards, Camera camera, FrameCost cost)
    {
        if (billboards.Count == 0)
            return;
        quads.Clear();
        var (eye, facing) = (camera.Transform.Position, camera.Transform.Rotation);
        foreach (var billboard in billboards)
            Add(billboard, eye, facing);

        strip ??= PaintStrip();
        program.Use().Set("worldToClip", camera.WorldToClip).Set("cells", Looks.Length).Set("picture", strip);
        buffer.Upload(quads, isStreamed: true).DrawSolid(cost);
    }

    public void Dispose()
    {
        program.Dispose();
        buffer.Dispose();
        strip?.Dispose();
    }

    private void Add(in Billboard billboard, Vector3 eye, Quaternion facing)
    {
        var half = Vector2.UnitX.Rotated(billboard.Roll) * billboard.Size / 2;
        var (right, up) = (new Vector3(half, 0), new Vector3(-half.Y, half.X, 0));
        var plane = billboard.IsFlat ? Rotations.Euler(90, 0, 0) : facing;
        (right, up) = (plane.Rotate(right), plane.Rotate(up));
        var centre = billboard.IsFlat
            ? billboard.Position + Vector3.Up * FlatLift
            : billboard.Position.MoveTowards(eye, billboard.Size * PullPerSize);
        quads.AddQuad(
            Corner(billboard, centre - right - up, 0, 1),
            Corner(billboard, centre - right + up, 0, 0),
            Corner(billboard, centre + right + up, 1, 0),
            Corner(billboard, centre + right - up, 1, 1)
        );
    }

    // The shine's bytes are put to other use: the place in the strip, how much is covered, and how much light is added.
    private int Corner(in Billboard billboard, Vector3 position, int u, int v)
    {
        var opacity = billboard.Color.A;
        var extra = new Color(((int)billboard.Look + u) / 255f, v, billboard.IsAdditive ? 0 : opacity, opacity);
        return quads.AddVertex(new(position, billboard.Color.WithAlpha(1).Pack(), extra.Pack()));
    }

    private static GpuTexture PaintStrip()
    {
        using var bitmap = new SKBitmap(
            CellPixels * Looks.Length,
            CellPixels,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var look in Looks)
        {
            // A clear pixel around each keeps its neighbours from bleeding in.
            canvas.ResetMatrix();
            canvas.Translate((int)look * CellPixels + 1, 1);
            Sprite.Find($"particle_{look.ToString().ToLowerInvariant()}")?.Draw(canvas, new(CellPixels - 2));
        }
        return GpuTexture.Of(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
    }
}
