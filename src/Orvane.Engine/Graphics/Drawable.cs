using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>A component that is seen in the world while it is enabled.</summary>
public abstract class Drawable : Component
{
    private int slot;
    private bool showsThrough;
    private bool isKeptInSight;

    /// <summary>Multiplies every colour; an alpha below 1 makes the whole thing see-through.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    [Authored]
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Whether it shows as a silhouette where something solid hides it. It does when set, or when it lies below a
    /// <see cref="KeptInSight"/>. Only what casts a shadow does: a body, not the marks and glows around it.
    /// </summary>
    [Authored]
    public bool ShowsThrough
    {
        get => showsThrough || isKeptInSight;
        set => showsThrough = value;
    }

    /// <summary>Light added to every face, as when hit. Black is none.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>Adds what it looks like now. Called only for frames that are drawn, and must not change the scene.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnEnable()
    {
        slot = Live<Drawable>.All.Count;
        Live<Drawable>.All.Add(this);
        LookForKeeper();
    }

    protected override void OnMoved(SceneObject? formerParent) => LookForKeeper();

    internal void LookForKeeper() => isKeptInSight = Object.FindAbove<KeptInSight>() is { IsLive: true };

    protected override void OnDisable()
    {
        var all = Live<Drawable>.All;
        all[slot] = all[^1];
        all[slot].slot = slot;
        all.RemoveAt(all.Count - 1);
    }

    protected void DrawMesh(DrawList list, Mesh mesh, in Matrix4x4 placement) =>
        list.Add(mesh, placement, Tint, Flash, CastsShadow, ShowsThrough);
}
