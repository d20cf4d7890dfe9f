namespace Orvane.Game.World.Widgets;

/// <summary>
/// A floating text over the fight, such as a hit number or a gain. It has a place of its own beside the hero; each
/// frame the world canvas moves it from there, as little as it can, to where it covers no health bar, no button and no
/// other such text. While there is no such room it is hidden.
/// </summary>
public sealed class WorldLabel : Component
{
    // A text fainter than this is as good as gone, and needs no room.
    private const float Faint = 0.02f;

    [Authored]
    private Fader shade = null!;

    /// <summary>The lower, the sooner it is given room: the texts placed later step aside for it.</summary>
    [Authored]
    private int rank;

    private Vector2 home;

    public static IReadOnlyList<WorldLabel> Live => PerRun<List<WorldLabel>>.Value;

    public int Rank => rank;

    /// <summary>How far it stands from its own place now, in pixels.</summary>
    public Vector2 Offset { get; private set; }

    public bool IsShown => shade.Alpha > 0;

    public UiRect Rect => field ??= Object.Get<UiRect>();

    /// <summary>Where its visible texts lie on screen now, or null when none shows.</summary>
    public UiBox? Footprint()
    {
        UiBox? box = null;
        Gather(Object, 1, ref box);
        return box;
    }

    /// <summary>Stands at the given distance from its own place, shown or hidden.</summary>
    public void Place(Vector2 offset, bool shown)
    {
        shade.Alpha = shown ? 1 : 0;
        if (offset == Offset)
            return;
        Offset = offset;
        Rect.Position = home + offset / PixelsPerUnit();
    }

    protected override void OnCreate() => home = Rect.Position;

    protected override void OnEnable() => PerRun<List<WorldLabel>>.Value.Add(this);

    protected override void OnDisable()
    {
        PerRun<List<WorldLabel>>.Value.Remove(this);
        Place(Vector2.Zero, shown: true);
    }

    private float PixelsPerUnit() =>
        Rect.Parent is { Size.X: > 0 } parent ? parent.ScreenBounds.Size.X / parent.Size.X : 1;

    // The texts below, each as wide and as tall as its words rather than its whole rectangle. The group alpha of the
    // faders on the way down decides whether a text shows; the shade is this label's own and does not count.
    private void Gather(SceneObject node, float alpha, ref UiBox? box)
    {
        if (!node.IsActiveInTree)
            return;
        if (node.Find<Fader>() is { } fader && fader != shade)
            alpha *= fader.Alpha;
        if (alpha < Faint)
            return;
        if (node.Find<Label>() is { Text.Length: > 0 } label && label.Alpha * alpha >= Faint)
            box = box is { } other ? ScreenBoxes.Union(other, ScreenBoxes.Words(label)) : ScreenBoxes.Words(label);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i], alpha, ref box);
    }
}
