using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Navigation;

/// <summary>Builds the walkable area from every <see cref="INavSource"/> at or below its object, active or not.</summary>
public sealed class NavSurface : Component
{
    // Meshes are immutable and slow to build, and one process often starts the same world many times.
    private static (NavMeshBuilder Input, Lazy<NavMesh> Mesh)? lastBuilt;

    /// <summary>How far an agent's centre stays from shores and obstacles.</summary>
    [Authored]
    public float Clearance { get; set; } = 0.45f;

    /// <summary>Makes this the run's walkable area. A content check calls it on a scene that is not running.</summary>
    public void Build()
    {
        var builder = new NavMeshBuilder(Clearance);
        var sources = Object.FindAllBelow<INavSource>();
        foreach (var source in sources)
            source.Prepare();
        foreach (var source in sources)
            source.AddTo(builder);

        if (lastBuilt is not { } built || !built.Input.HasSameInput(builder))
        {
            // Triangulation overlaps the rest of start-up; the first query waits for it, and sees any failure.
            lastBuilt = built = (builder, new Lazy<NavMesh>(builder.Build));
            _ = Task.Run(() => built.Mesh.Value);
        }
        NavWorld.Current.Use(built.Mesh);
    }

    protected override void OnCreate() => Build();
}
