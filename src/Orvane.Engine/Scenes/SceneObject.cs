using Orvane.Engine.Reactive;

namespace Orvane.Engine.Scenes;

/// <summary>A named node of the scene tree, with a transform and components. This half is the tree.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private bool active = true;

    /// <summary>Makes an empty, active object, at the root of the scene unless it has a parent.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
        : this(name, parent, isTemplate: parent?.IsTemplate ?? false) { }

    internal SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        Name = name;
        Id = Stage.Current.NextId();
        IsTemplate = isTemplate;
        Transform = new Transform(this);
        Parent = parent;
        Siblings?.Add(this);
        IsActiveInTree = ShouldBeActive;
    }

    public int Id { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }

    /// <summary>In sibling order. Index it in per-frame code: enumerating allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>A template lies outside the scene and gets no calls; it is there to be instantiated.</summary>
    public bool IsTemplate { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. Turning it runs creation, enable and disable steps before returning.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            UpdateActivity();
        }
    }

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            AnnounceMove(Parent);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool SurvivesLoad { get; private set; }

    private bool ShouldBeActive => active && !IsTemplate && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
    private List<SceneObject>? Siblings => Parent?.children ?? (IsTemplate ? null : Stage.Current.Roots);

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object under another, as its last child, keeping its local placement unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        var formerParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        Transform.Invalidate();
        if (keepWorldPlacement)
            Transform.Place(position, rotation, scale);
        AnnounceMove(formerParent);
        UpdateActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The nearest descendant with this name.</summary>
    public SceneObject? FindDescendant(string name) => NearestNamed(name).FirstOrDefault();

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>Keeps this root object when another scene is loaded.</summary>
    public void SurviveSceneLoads() => SurvivesLoad = true;

    /// <summary>Destroys the object and its descendants at the end of a frame. Asking twice is harmless.</summary>
    public void Destroy(float delay = 0) => Stage.Current.DestroyLater(this, delay);

    public override string ToString() => Path;

    /// <summary>All descendants with this name on the first level that has any.</summary>
    internal List<SceneObject> NearestNamed(string name)
    {
        for (var level = children; level.Count > 0; level = [.. level.SelectMany(child => child.children)])
        {
            if (level.FindAll(child => child.Name == name) is [_, ..] found)
                return found;
        }
        return [];
    }

    /// <summary>Turns a tree that was built as a template into part of the scene, without running any step yet.</summary>
    internal void EnterScene(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        foreach (var member in SelfAndDescendants())
            member.IsTemplate = parent?.IsTemplate ?? false;
        Parent = parent;
        Siblings?.Add(this);
        Transform.Invalidate();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        foreach (var member in SelfAndDescendants().ToList())
        {
            member.IsDestroyed = true;
            foreach (var component in member.components.ToArray())
                component.RunDestroy();
        }
        Siblings?.Remove(this);
    }

    internal void UpdateActivity() => UpdateActivity([this]);

    /// <summary>Settles the active state of whole trees first, then runs all creation steps, then the enable steps.</summary>
    internal static void UpdateActivity(params ReadOnlySpan<SceneObject> roots)
    {
        // Re-entrant: a step may switch other objects, which work on the end of the same list.
        var affected = Stage.Current.Affected;
        var first = affected.Count;
        foreach (var root in roots)
            root.Propagate(affected);
        var end = affected.Count;

        using var untracked = Tracking.Untracked();
        for (var i = first; i < end; i++)
            affected[i].CreateIfDue();
        for (var i = first; i < end; i++)
            affected[i].UpdateLiveness();
        affected.RemoveRange(first, end - first);
    }

    private void AnnounceMove(SceneObject? formerParent)
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RunMoved(formerParent);
    }

    private void Propagate(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive)
            return;
        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(components);
        foreach (var child in children)
            child.Propagate(affected);
    }
}
