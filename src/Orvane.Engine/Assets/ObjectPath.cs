using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>
/// Paths between the objects of a template: "." is the object itself, ".." its parent, a leading "/" the outermost
/// root, and a name the nearest descendant so called.
/// </summary>
internal static class ObjectPath
{
    public static SceneObject Follow(SceneObject origin, ContentNode node)
    {
        var path = node.AsText();
        var current = origin;
        while (path.StartsWith('/') && current.Parent is { } parent)
            current = parent;

        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = step switch
            {
                "." => current,
                ".." => current.Parent ?? throw node.Error($"'{path}' leads above the root '{current.Name}'"),
                _ => current.NearestNamed(step) switch
                {
                    [var only] => only,
                    [] => throw node.Error(
                        current == origin
                            // Told alike for every object built on the same template, so that the slip is told once.
                            ? $"'{path}' is neither a template nor an object below the one it is set on"
                            : $"'{path}' is neither a template nor an object under '{current.Path}'"
                    ),
                    _ => throw node.Error($"several objects under '{current.Path}' are named '{step}'"),
                },
            };
        }
        return current;
    }
}
