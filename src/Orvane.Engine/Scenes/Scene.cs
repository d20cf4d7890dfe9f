namespace Orvane.Engine.Scenes;

/// <summary>The loaded scene: what is in it, how things get into it, and how it is replaced.</summary>
public static class Scene
{
    /// <summary>The name of the scene that was activated last.</summary>
    public static string? Name => Stage.Current.SceneName;

    public static IReadOnlyList<SceneObject> Roots => Stage.Current.Roots;

    /// <summary>Starts loading "scenes/&lt;name&gt;", which replaces the current scene as it activates.</summary>
    public static SceneLoad Load(string name) => Stage.Current.Loading = new SceneLoad(name);

    /// <summary>The first such component in the scene, active or not. It walks the tree, so keep the result.</summary>
    public static T? Find<T>()
        where T : class => Roots.Select(root => root.FindBelow<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every such component in the scene, active or not.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. Roots.SelectMany(root => root.FindAllBelow<T>())];

    /// <summary>
    /// Copies a template, or any object, with its descendants and authored fields; references within it point to
    /// the copy. It keeps the original's local placement unless given one in the world.
    /// </summary>
    public static SceneObject Instantiate(
        SceneObject original,
        SceneObject? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null
    ) => Enter(new TreeCopier().Copy(original), parent, position, rotation);

    /// <summary>Copies the component's whole object, and returns the component's counterpart.</summary>
    public static T Instantiate<T>(
        T original,
        SceneObject? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null
    )
        where T : Component
    {
        var copier = new TreeCopier();
        Enter(copier.Copy(original.Object), parent, position, rotation);
        return copier.CopyOf(original);
    }

    private static SceneObject Enter(SceneObject copy, SceneObject? parent, Vector3? position, Quaternion? rotation)
    {
        copy.EnterScene(parent);
        if (position is { } at)
            copy.Transform.Position = at;
        if (rotation is { } turned)
            copy.Transform.Rotation = turned;
        copy.UpdateActivity();
        return copy;
    }
}
