using Orvane.Desktop.Windowing;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;
using SkiaSharp;

namespace Orvane.Desktop.Previews;

/// <summary>A window, a lens and a lawn on which one model after another is photographed, each filling the frame.</summary>
internal sealed class ModelStage : IDisposable
{
    private const float LongLens = 20;

    private static readonly Color Lawn = Color.Parse("#7DB85A");

    private readonly GameWindow window;
    private readonly Camera camera;
    private readonly ModelView view;
    private readonly MeshView floor;
    private readonly float pitch;
    private readonly float yaw;

    public ModelStage(Vector2 size, float pitch, float yaw)
    {
        (this.pitch, this.yaw) = (pitch, yaw);
        window = new GameWindow(size) { ShowsInterface = false };
        Viewport.Size = window.Size;
        camera = Studio.AddCamera();
        camera.FieldOfView = LongLens;
        camera.Object.Add(new PostProcessVolume { Vignette = 0 });
        view = new SceneObject("Model").Add<ModelView>();
        floor = AddFloor();
    }

    /// <summary>
    /// The model on the lawn, wearing what is hung on those of its joints that it has, with a caption drawn in the
    /// corner when one is given.
    /// </summary>
    public SKBitmap Shoot(ModelRecipe model, string? caption = null, IReadOnlyList<Worn>? worn = null)
    {
        view.Model = model;
        view.Transform.Position = Vector3.Zero;
        var dressed = (worn ?? []).Where(item => view.Joint(item.Joint) is not null).Select(Hang).ToList();
        var bounds = dressed
            .Aggregate(model.Rig.Whole.Bounds, (all, item) => all.With(Extent(item)))
            .With(Vector3.Zero)
            .Grown(0.05f);
        view.Transform.Position = Vector3.Up * -bounds.Min.Y;
        var distance = bounds.Size.Length() * 0.46f / MathF.Tan(LongLens / 2 * Scalar.DegToRad);
        camera.Aim(view.Transform.ToWorld(bounds.Centre), distance, pitch, yaw);
        floor.Transform.LocalScale = new(distance * 3);

        window.Draw();
        if (caption is not null)
            Raylib_cs.Raylib.DrawText(caption, 6, 4, Viewport.Size.X < 300 ? 10 : 20, Raylib_cs.Color.Black);
        var picture = window.Capture();
        window.Present();
        foreach (var item in dressed)
        {
            item.Active = false;
            item.Destroy();
        }
        return picture;
    }

    /// <summary>Puts a model on a joint in its rest pose, as the game hangs a helmet or a weapon.</summary>
    private SceneObject Hang(Worn item) =>
        new SceneObject(item.Model.AssetName, view.Joint(item.Joint)!.Object)
            .Add(new ModelView { Model = item.Model })
            .Object;

    private static Bounds Extent(SceneObject item) =>
        item.Get<ModelView>().Model!.Rig.Whole.Bounds.Transformed(item.Transform.Matrix);

    public void Dispose() => window.Dispose();

    private static MeshView AddFloor()
    {
        var floor = new SceneObject("Floor").Add(new MeshView { CastsShadow = false });
        floor.Mesh.AddQuad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
        return floor;

        int Corner(float x, float z) => floor.Mesh.AddVertex(new(x, 0, z), Lawn);
    }
}
