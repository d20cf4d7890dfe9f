using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Navigation;

/// <summary>Builds the walkable area from every <see cref="INavSource"/> at or below its object, active or not.</summary>
public sealed class NavSurface : Component
{
    // Meshes are immutable and slow to build, and one process often starts the same world many times.
    private static readonly Lock Building = new();
    private static (NavMeshBuilder Input, Lazy<NavMesh> Mesh)? lastBuilt;

    /// <summary>How far an agent's centre stays from shores and obstacles.</summary>
    [Authored]
    public float Clearance { get; set; } = 0.45f;

    /// <summary>Makes this the run's walkable area. A content check calls it on a scene that is not running.</summary>
    public void Build()
    {
        var builder = new NavMeshBuilder(Clearance);
        foreach (var source in Object.FindAllBelow<INavSource>())
            source.AddTo(builder);

        // The build overlaps the rest of start-up; the first query waits for it, and sees any failure.
        NavWorld.Current.Use(new Lazy<NavMesh>(() => MeshOf(builder)).Started());
    }

    protected override void OnCreate() => Build();

    private static NavMesh MeshOf(NavMeshBuilder builder)
    {
        builder.Gather();
        Lazy<NavMesh> mesh;
        lock (Building)
        {
            if (lastBuilt is not { } built || !built.Input.HasSameInput(builder))
                lastBuilt = built = (builder, new Lazy<NavMesh>(builder.Build));
            mesh = built.Mesh;
        }
        return mesh.Value;
    }
}
