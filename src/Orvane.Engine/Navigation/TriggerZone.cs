using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Navigation;

/// <summary>A component that hears from the <see cref="TriggerZone"/> on its object.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(NavAgent agent);

    void OnTriggerExit(NavAgent agent) { }
}

/// <summary>A box or circle on the ground that notices agents' centres coming in and going out.</summary>
public sealed class TriggerZone : Component
{
    private readonly List<NavAgent> inside = [];

    /// <summary>Width along the object's x, and depth along its z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Above 0, the zone is a circle instead of a box.</summary>
    [Authored]
    public float Radius { get; set; }

    public bool Contains(Vector3 point)
    {
        var offset = (point - Transform.Position).WithY(0);
        if (Radius > 0)
            return offset.LengthSquared() <= Radius * Radius;
        if (offset.LengthSquared() > Size.LengthSquared() / 4)
            return false;
        var local = Vector2.Abs(Transform.Rotation.Inverted.Rotate(offset).XZ);
        return local.X <= Size.X / 2 && local.Y <= Size.Y / 2;
    }

    protected override void OnEnable() => NavWorld.Current.Zones.Add(this);

    protected override void OnDisable()
    {
        NavWorld.Current.Zones.Remove(this);
        inside.Clear();
    }

    // Listeners may switch agents and zones, hence the indexed loops.
    internal void Detect(List<NavAgent> agents)
    {
        for (var i = 0; i < inside.Count; i++)
        {
            var agent = inside[i];
            if (agent.IsLive && Contains(agent.Transform.Position))
                continue;
            inside.RemoveAt(i--);
            Notify(agent, entered: false);
        }
        for (var i = 0; IsLive && i < agents.Count; i++)
        {
            var agent = agents[i];
            if (!Contains(agent.Transform.Position) || inside.Contains(agent))
                continue;
            inside.Add(agent);
            Notify(agent, entered: true);
        }
    }

    private void Notify(NavAgent agent, bool entered)
    {
        foreach (var listener in Object.Components.OfType<ITriggerListener>().ToList())
            Log.Guard(entered ? () => listener.OnTriggerEnter(agent) : () => listener.OnTriggerExit(agent));
    }
}
