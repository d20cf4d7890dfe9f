/*
 * Renders one frame of the world from a camera. Draw gathers the visible things into a shared
 * list, uploads its moving meshes, and runs the passes in a fixed order: shadows, solids, what is
 * kept in sight, see-through things, then the optional post-processing. Each pass relies on the
 * OpenGL state and the depths left by the one before, so they can't be reordered freely. Scenery
 * meshes and ground pictures are held in caches, and States lists the same programs for warming
 * up.
 */
using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.Graphics;
using Orvane.Engine.Islands;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Raylib_cs;
using Color = Orvane.Engine.Maths.Color;
using Mesh = Orvane.Engine.Graphics.Mesh;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Draws what a camera sees: shadows, then solid things from the top down, then what is see-through. What is kept in
/// sight, such as the hero, comes last of the solids, and shows as a figure wherever the rest hides it.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    // Wind and waves repeat after this long, so that their time keeps its precision through a long session.
    private const double TimeLoop = 200 * Math.Tau;
    private const int SoftwareShadowSize = 1280;
    private const int ShadowSize = 3072;

    private readonly DrawList list = new();
    private readonly WorldPrograms shadowed = new("SHADOWS");
    private readonly WorldPrograms unshadowed = new();
    private readonly GpuProgram depthOnly = new("world", "depth");
    private readonly GpuProgram silhouette = new("world", "silhouette", "SILHOUETTE");
    /// <summary>
    /// Uploaded as unchanging, unlike the three meshes below that Draw refills each frame. Ground
    /// meshes are kept here too.
    /// </summary>
    private readonly GpuCache<Mesh, GpuMesh> scenery = new(mesh => new GpuMesh().Upload(mesh, isStreamed: false));
    private readonly GpuCache<Ground, GpuTexture> grounds = new(it => GpuTexture.Of(it.Width, it.Height, it.Pixels));
    private readonly GpuMesh casters = new();
    private readonly GpuMesh nonCasters = new();
    private readonly GpuMesh shownThrough = new();
    /// <summary>
    /// Shared by the sea, the post-processing and, through AnyShape, the warm-up.
    /// </summary>
    private readonly GpuMesh square = new GpuMesh().Upload(Square(), isStreamed: false);
    private readonly ShadowMap shadows = new(Gl.IsSoftware ? SoftwareShadowSize : ShadowSize);
    private readonly ShoreMap shores = new();
    private readonly BillboardBatch billboards = new();
    private readonly PostProcess post = new(isMultisampled: !Gl.IsSoftware);

    public FrameCost Cost { get; } = new();

    /// <summary>Every program that a frame may draw with, in the states of its passes, shadows or none.</summary>
    public IEnumerable<RecordedState> States =>
        [
            new("depth", depthOnly, PassState.Shadow),
            .. Passes("shadowed", shadowed),
            .. Passes("unshadowed", unshadowed),
            new("silhouette", silhouette, PassState.Solid),
            new("billboard", billboards.Program, PassState.SeeThrough),
            new("post", post.Program, PassState.Overlay),
        ];

    /// <summary>A shape that any program can draw.</summary>
    public GpuMesh AnyShape => square;

    /// <summary>
    /// Wrapped as a double and only then narrowed. The loop is 200 whole turns, so a wave such as
    /// sin(time / 2) has made exactly 100 at the wrap and doesn't jump.
    /// </summary>
    private static float Time => (float)(Clock.Time % TimeLoop);

    /// <summary>
    /// Draws into the window, or through the post-processing when a volume is current. The caller
    /// sets the clear colour beforehand.
    /// </summary>
    public void Draw(Camera camera, int width, int height)
    {
        Cost.Reset();
        list.Gather(camera);
        // Gather must have run, as these meshes are copies of what it put in the list.
        casters.Upload(list.Casters, isStreamed: true);
        nonCasters.Upload(list.NonCasters, isStreamed: true);
        shownThrough.Upload(list.ShownThrough, isStreamed: true);

        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        // Comes before post.Begin, because DrawShadows ends by binding the window's framebuffer
        // and would undo any other target.
        if (Quality.Shadows)
            DrawShadows(camera);

        // Read once, so that Begin and End are called as a pair.
        var volume = PostProcessVolume.Current;
        if (volume is not null)
            post.Begin(width, height);
        // The shadow pass leaves the viewport at the size of its map.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        var programs = Quality.Shadows ? shadowed : unshadowed;
        DrawSolids(camera, programs);
        DrawSeeThrough(camera, programs);
        // The finish covers the whole picture whatever its depths, and raylib expects the test
        // off; RestoreDefaults leaves that to this line.
        Rlgl.DisableDepthTest();
        if (volume is not null)
            post.End(volume, square, Cost);

        RestoreDefaults();
        scenery.EndFrame();
        grounds.EndFrame();
    }

    public void Dispose()
    {
        // A field that holds GPU resources is freed only by being listed here, so add new ones.
        IDisposable[] owned =
        [
            shadowed,
            unshadowed,
            depthOnly,
            silhouette,
            scenery,
            grounds,
            casters,
            nonCasters,
            shownThrough,
            square,
            shadows,
            shores,
            billboards,
            post,
        ];
        foreach (var resource in owned)
            resource.Dispose();
    }

    // Only the faces turned away from the sun are recorded, so a lit face never shades itself. Our fronts are
    // clockwise, which OpenGL calls the back.
    private void DrawShadows(Camera camera)
    {
        // Fits WorldToClip to this camera, so it has to run before the matrix is read below and
        // later in Light.
        shadows.Begin(camera);
        Rlgl.SetCullFace((int)CullMode.Back);
        depthOnly.Use().Set("worldToClip", shadows.WorldToClip).Set("time", Time);
        casters.DrawSolid(Cost);
        shownThrough.DrawSolid(Cost);
        // No test of whether the camera sees the mesh: one outside the view can still throw its
        // shadow into it.
        foreach (var (mesh, castsShadow) in list.Scenery)
        {
            if (castsShadow)
                scenery[mesh].DrawSolid(Cost);
        }
        Rlgl.DisableFramebuffer();
    }

    private void DrawSolids(Camera camera, WorldPrograms programs)
    {
        var climate = Climate.At(list.Focus, list.Islands);
        // Drops the faces turned away from the camera, the reverse of the shadow pass.
        Rlgl.SetCullFace((int)CullMode.Front);
        Light(programs.Shapes, camera, climate);
        casters.DrawSolid(Cost);
        nonCasters.DrawSolid(Cost);
        foreach (var (mesh, _) in list.Scenery)
        {
            if (list.Sees(mesh.Bounds))
                scenery[mesh].DrawSolid(Cost);
        }

        foreach (var ground in list.Grounds)
        {
            var (corner, size) = (ground.Area.Min, ground.Area.Size);
            Light(programs.Ground, camera, climate).Set("picture", grounds[ground]);
            // The least corner and the inverse size turn a world position into 0 to 1 across the
            // picture: with a corner at -32 and a size of 64, x = 0 gives 32 / 64 = 0.5.
            programs.Ground.Set("area", new Vector4(corner.X, corner.Z, 1 / size.X, 1 / size.Z));
            scenery[ground.Mesh].DrawSolid(Cost);
        }
        // Without islands there is no waterline to measure from, and ShoreMap.Update reads the
        // first island.
        if (list.Islands.Count > 0)
            DrawSea(Light(programs.Sea, camera, climate), camera, climate);
        DrawKeptInSight(camera, programs, climate);
    }

    // The depths now hold everything else, so where one of these lies farther than what is there, it is hidden: it
    // shows there as a figure. Then it is drawn as it is, over the figure wherever nothing hides it.
    private void DrawKeptInSight(Camera camera, WorldPrograms programs, in Climate climate)
    {
        if (list.ShownThrough.Solid.IsEmpty)
            return;
        // The figure must leave no depth behind. With a wall at 0.4 and the hero at 0.6, the
        // figure is drawn and 0.4 stays, so the hero's own draw fails there. Had 0.6 been written,
        // that draw would pass and cover the wall.
        Rlgl.DisableDepthMask();
        Gl.DepthTest(Gl.Farther);
        silhouette.Use().Set("worldToClip", camera.WorldToClip).Set("eye", camera.Transform.Position);
        silhouette.Set("time", Time);
        shownThrough.DrawSolid(Cost);
        // Put back for the draw below and for the see-through pass, which sets no comparison of
        // its own.
        Gl.DepthTest(Gl.NearerOrLevel);
        Rlgl.EnableDepthMask();
        Light(programs.Shapes, camera, climate);
        shownThrough.DrawSolid(Cost);
    }

    private void DrawSea(GpuProgram program, Camera camera, in Climate climate)
    {
        // Update goes first in the chain, since it may move the area that Area then reports.
        program.Set("picture", shores.Update(camera, list)).Set("area", shores.Area).Set("reach", ShoreMap.Reach);
        program.Set("sea", climate.Sea).Set("shallows", climate.Shallows).Set("foam", climate.Foam);
        program.Set("seaSquare", new Vector4(list.Focus.WithY(IslandLayout.SeaLevel), camera.Far));
        square.DrawSolid(Cost);
    }

    private void DrawSeeThrough(Camera camera, WorldPrograms programs)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        // See-through things are still hidden by solids but never hide one another; what is drawn
        // later blends over what came earlier.
        Rlgl.DisableDepthMask();
        // Light isn't needed again: uniforms stay with their program, and DrawSolids has set them
        // for this frame.
        programs.Shapes.Use();
        foreach (var (mesh, _) in list.Scenery)
            scenery[mesh].DrawSeeThrough(Cost);
        nonCasters.DrawSeeThrough(Cost);
        casters.DrawSeeThrough(Cost);
        shownThrough.DrawSeeThrough(Cost);
        billboards.Draw(list.Billboards, camera, Cost);
        // Must be on again before the next frame, as clearing leaves the depths alone while they
        // are masked.
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// Puts the program in use before setting what the world's programs share, and returns it in
    /// use, so the caller can add its own uniforms and draw at once.
    /// </summary>
    private GpuProgram Light(GpuProgram program, Camera camera, in Climate climate) =>
        program
            .Use()
            .Set("worldToClip", camera.WorldToClip)
            .Set("worldToShadow", shadows.WorldToClip)
            .Set("shadowMap", shadows.Texture, slot: 1)
            .Set("eye", camera.Transform.Position)
            .Set("toSun", Sun.Direction)
            .Set("daylight", climate.Light)
            .Set("time", Time);

    /// <summary>
    /// Mirrors DrawSolids and DrawSeeThrough: only Shapes is drawn in both, so only it has two
    /// states. A pass added there needs its state here.
    /// </summary>
    private static IEnumerable<RecordedState> Passes(string name, WorldPrograms programs) =>
        [
            new($"{name} shapes", programs.Shapes, PassState.Solid),
            new($"{name} ground", programs.Ground, PassState.Solid),
            new($"{name} sea", programs.Sea, PassState.Solid),
            new($"{name} see-through shapes", programs.Shapes, PassState.SeeThrough),
        ];

    // Leaves OpenGL as raylib's own drawing expects it.
    private static void RestoreDefaults()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace((int)CullMode.Back);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
    }

    private static Mesh Square()
    {
        var mesh = new Mesh();
        // The order of the corners decides which side is the front, and the sea is drawn with
        // culling on.
        mesh.AddQuad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
        return mesh;

        int Corner(float x, float z) => mesh.AddVertex(new Vector3(x, 0, z), Color.White);
    }

    /// <summary>
    /// Cast to int for rlgl, where 0 culls the front and 1 the back, so the order matters.
    /// </summary>
    private enum CullMode
    {
        Front,
        Back,
    }
}
