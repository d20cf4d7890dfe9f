using Orvane.Engine.Animation;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Islands;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>
/// Everything that one camera sees in one frame. What moves is gathered into two meshes, so that the number of draw
/// calls does not grow with the crowd.
/// </summary>
public sealed class DrawList
{
    private Frustum frustum;

    /// <summary>The point of the ground that the camera looks at.</summary>
    public Vector3 Focus { get; private set; }

    public Mesh Casters { get; } = new();
    public Mesh NonCasters { get; } = new();

    /// <summary>
    /// What casts a shadow and stays in sight through what stands in front of it. It is drawn after the rest of the
    /// solid world, so that where it is hidden the renderer knows by the depths alone.
    /// </summary>
    public Mesh ShownThrough { get; } = new();
    public List<(Mesh Mesh, bool CastsShadow)> Scenery { get; } = [];
    public List<Billboard> Billboards { get; } = [];
    public List<Ground> Grounds { get; } = [];

    /// <summary>All of them, in view or not: they shape and colour the sea.</summary>
    public List<IslandLayout> Islands { get; } = [];

    /// <summary>Starts afresh and asks every enabled drawable. One that throws is logged and left out.</summary>
    public void Gather(Camera camera)
    {
        frustum = new Frustum(camera.WorldToClip);
        Focus = camera.Focus;
        Casters.Clear();
        NonCasters.Clear();
        ShownThrough.Clear();
        Scenery.Clear();
        Billboards.Clear();
        Grounds.Clear();
        Islands.Clear();
        foreach (var drawable in Live<Drawable>.All)
            Ask(drawable);
        Billboards.AddRange(Casters.Halos);
        Billboards.AddRange(NonCasters.Halos);
        Billboards.AddRange(ShownThrough.Halos);
        AddParticles(camera);
    }

    public bool Sees(Bounds bounds) => frustum.Touches(bounds);

    public void Add(
        Mesh mesh,
        in Matrix4x4 placement,
        Color tint,
        Color flash = default,
        bool castsShadow = false,
        bool showsThrough = false
    )
    {
        if (tint.A > 0 && Matters(mesh.Bounds.Transformed(placement), castsShadow))
            Into(castsShadow, showsThrough).Append(mesh, placement, tint, flash);
    }

    /// <summary>Adds a mesh in world space that never changes, which the renderer may therefore keep.</summary>
    public void AddScenery(Mesh mesh, bool castsShadow)
    {
        if (!Matters(mesh.Bounds, castsShadow))
            return;
        Scenery.Add((mesh, castsShadow));
        Billboards.AddRange(mesh.Halos);
    }

    private void AddParticles(Camera camera)
    {
        var toView = camera.Transform.Rotation.Inverted;
        for (var i = 0; i < ParticleEffect.InWorld.Count; i++)
        {
            foreach (ref readonly var particle in ParticleEffect.InWorld[i].Particles)
            {
                if (Sees(Bounds.Around(particle.Position, particle.Size)))
                    Billboards.Add(Billboard.Of(particle, toView));
            }
        }
    }

    private void Ask(Drawable drawable)
    {
        try
        {
            drawable.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Error($"{drawable}: {exception.Message}", exception);
        }
    }

    private Mesh Into(bool castsShadow, bool showsThrough) =>
        !castsShadow ? NonCasters
        : showsThrough ? ShownThrough
        : Casters;

    // Something just out of view may still throw its shadow into it.
    private bool Matters(Bounds bounds, bool castsShadow) =>
        !bounds.IsEmpty && Sees(castsShadow ? Sun.WithShadow(bounds) : bounds);
}
