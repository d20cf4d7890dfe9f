using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Navigation;
using Orvane.Engine.Scenes;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Islands;

/// <summary>
/// An island made from a few points: ground, shore, paths and props, both to look at and to walk on. Points are (x, z)
/// in the object's space. It must not move.
/// </summary>
public sealed class Island : Drawable, INavSource, IValidated
{
    private const float BuildDistance = 45;
    private const float DropDistance = 65;

    // Keeps feet from hanging over the cliff.
    internal const float WalkInset = 0.4f;

    private Lazy<IslandLayout>? layout;
    private Lazy<IslandScenery>? scenery;

    [Authored]
    public int Seed { get; set; }

    /// <summary>The coast curves through these.</summary>
    [Authored]
    public List<Vector2> Outline { get; set; } = null!;

    [Authored]
    public IslandPalette Palette { get; set; } = new();

    [Authored]
    public List<Trail> Paths { get; set; } = [];

    [Authored]
    public List<Patch> Patches { get; set; } = [];

    [Authored]
    public List<PropPlacement> Props { get; set; } = [];

    [Authored]
    public List<PropScatter> Scatter { get; set; } = [];

    /// <summary>How thickly grass grows; 1 is a meadow.</summary>
    [Authored]
    public float Tufts { get; set; } = 1;

    [Authored]
    public float Flowers { get; set; } = 1;

    public IslandLayout Layout => (layout ??= LayingOut()).Value;

    public IEnumerable<Flaw> Validate()
    {
        if (Outline.Count < 3)
            yield return "An island's outline needs at least 3 points.";
        if (Paths.Exists(path => path.Points.Count < 2))
            yield return "A path needs at least 2 points.";
    }

    /// <summary>The island is laid out on a worker, beside the others.</summary>
    public void AddTo(NavMeshBuilder builder)
    {
        var laying = layout ??= LayingOut();
        builder.AddLater(part =>
        {
            var laid = laying.Value;
            part.AddGround([.. Outlines.Offset(laid.Outline, -WalkInset).Where((_, i) => i % 2 == 0)]);
            foreach (var patch in laid.Patches.Where(patch => patch.Source.Blocks))
                part.AddObstacle(patch.Outline);
            foreach (var prop in laid.Props.Where(prop => prop.Footprint > 0 && prop.Position.Y >= 0))
                part.AddObstacle(prop.Position.XZ, prop.Footprint);
        });
    }

    /// <summary>
    /// Has workers build the scenery of the islands near a point that the view is about to open on, so that the first
    /// picture need not wait for it.
    /// </summary>
    public static void PrepareViewOf(Vector3 focus)
    {
        foreach (var island in Scene.FindAll<Island>())
        {
            if (island.Layout.Bounds.DistanceTo(focus) < BuildDistance)
                island.scenery ??= island.StartBuilding();
        }
    }

    public override void Draw(DrawList list)
    {
        list.Islands.Add(Layout);
        var distance = Layout.Bounds.DistanceTo(list.Focus);
        var isInView = list.Sees(Layout.Bounds.Grown(IslandScenery.Overhang));
        if (isInView || distance < BuildDistance)
            scenery ??= StartBuilding();
        else if (distance > DropDistance)
            scenery = null;
        if (isInView)
            scenery!.Value.Draw(list);
    }

    // A worker has usually finished before the island comes into view; if not, drawing waits for it.
    private Lazy<IslandScenery> StartBuilding()
    {
        var laid = Layout;
        return new Lazy<IslandScenery>(() => new(laid, Tufts, Flowers)).Started();
    }

    // What the layout needs of the scene is read here, on the scene's own thread, so that it may be made on any.
    private Lazy<IslandLayout> LayingOut()
    {
        var root = Object;
        while (root.Parent is { } parent)
            root = parent;
        var clearings = root.FindAllBelow<IClearing>();
        var site = new IslandSite(
            Transform.Matrix,
            Transform.Rotation.EulerAngles.Y,
            [.. Near(clearings.SelectMany(clearing => clearing.OpenGround))],
            [.. Near(clearings.SelectMany(clearing => clearing.InSight))]
        );
        return new Lazy<IslandLayout>(() => new IslandLayout(this, site));
    }

    private IEnumerable<Circle> Near(IEnumerable<Circle> ground)
    {
        var centre = Transform.Position.XZ;
        var reach = Outline.Max(point => point.Length()) + IslandScenery.Overhang;
        return ground.Where(open => open.DistanceTo(centre) < reach);
    }
}
