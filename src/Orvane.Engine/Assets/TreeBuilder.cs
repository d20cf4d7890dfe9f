/*
 * Builds the objects of one template in two passes. Shape creates an object, reads its entries,
 * recurses into its children and attaches its components, whose fields only go into the unfilled
 * queue; Build fills them once the whole tree stands. A reference by path can thus reach any
 * object or component in the tree, though what it finds may not be filled yet. Each Build call has
 * a builder, and so a queue, of its own.
 */
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>Builds a template: first all objects and components, then their fields, so that references can point anywhere.</summary>
internal sealed class TreeBuilder(ContentLibrary library)
{
    private readonly List<(Component Component, MapNode Fields)> unfilled = [];

    /// <param name="onShaped">Gets the root before any field is read, for templates that refer back to this one.</param>
    public static SceneObject Build(ContentLibrary library, MapNode map, Action<SceneObject>? onShaped = null)
    {
        var builder = new TreeBuilder(library);
        var root = builder.Shape(map["name"]?.AsText() ?? NameOfFile(map.Location.File), map, parent: null);
        onShaped?.Invoke(root);
        // Each component is read with its own object as origin, so "." in a path means the object
        // it sits on.
        foreach (var (component, fields) in builder.unfilled)
            new ContentReader(library, component.Object).Fill(component, fields);
        return root;
    }

    private SceneObject Shape(string name, MapNode map, SceneObject? parent)
    {
        var target = new SceneObject(name, parent, isTemplate: true);
        var stated = new List<(Type Type, MapNode Fields)>();
        foreach (var entry in map.Entries)
            library.Attempt(() => ReadEntry(target, entry, stated));

        // Attaching waits until the entries are read, because a component may require one that is
        // stated further down.
        foreach (var (type, fields) in stated)
            library.Attempt(() => Attach(target, type, fields, stated));
        library.Track(target, map);
        return target;
    }

    private void ReadEntry(SceneObject target, MapEntry entry, List<(Type Type, MapNode Fields)> stated)
    {
        var reader = new ContentReader(library, target);
        switch (entry.Name)
        {
            case "name" or UseExpander.Abstract:
                break;
            case "active":
                target.Active = reader.Read<bool>(entry.Value);
                break;
            case "position":
                target.Transform.LocalPosition = reader.Read<Vector3>(entry.Value);
                break;
            case "rotation":
                target.Transform.LocalRotation = reader.Read<Quaternion>(entry.Value);
                break;
            case "scale":
                target.Transform.LocalScale = reader.Read<Vector3>(entry.Value);
                break;
            case "components":
                foreach (var (key, fields) in entry.Value.AsMap().Entries)
                    library.Attempt(() => State(library.Types.Named(key.Text, typeof(Component), key), key, fields));
                break;
            case "children":
                foreach (var (key, child) in entry.Value.AsMap().Entries)
                    library.Attempt(() => Shape(key.Text, child.AsMap(), target));
                break;
            default:
                var type = library.Types.ForObjectKey(entry.Name);
                State(type ?? throw entry.Key.Error($"an object has no field '{entry.Name}'"), entry.Key, entry.Value);
                break;
        }

        void State(Type type, ScalarNode key, ContentNode fields)
        {
            // Exact classes are compared, so a shorthand key and an entry under "components"
            // cannot both state the same one.
            if (stated.Exists(earlier => earlier.Type == type))
                throw key.Error($"'{target.Name}' has {type.Name} twice");
            // The key's location replaces that of the fields, so a missing field is told at the
            // line naming the component.
            stated.Add((type, new MapNode(key.Location, fields.AsMap().Entries)));
        }
    }

    /// <summary>Attaches a component after those it requires, whether content states them or not.</summary>
    private void Attach(SceneObject target, Type type, MapNode fields, List<(Type Type, MapNode Fields)> stated)
    {
        // Reached when an earlier component required this one: if A requires B and both are stated
        // in that order, A's turn attaches B with its stated fields, and B's own turn ends here.
        if (target.Components.Any(existing => existing.GetType() == type))
            return;
        foreach (var required in ComponentTraits.Of(type).Required)
        {
            // A stated subclass satisfies a required base class. With none stated, Find gives
            // nulls and the required class is attached without fields, its problems told at the
            // component that needs it.
            var (statedType, statedFields) = stated.Find(candidate => candidate.Type.IsAssignableTo(required));
            Attach(target, statedType ?? required, statedFields ?? new MapNode(fields.Location, []), stated);
        }

        var component = (Component)ContentReader.Create(type, fields);
        target.AttachAlone(component);
        unfilled.Add((component, fields));
    }

    /// <summary>
    /// "props/old_oak_tree.yaml" gives "OldOakTree". Empty pieces are dropped, so word[0] exists
    /// even after a double underscore.
    /// </summary>
    private static string NameOfFile(string file) =>
        string.Concat(
            Path.GetFileNameWithoutExtension(file)
                .Split('_', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => char.ToUpperInvariant(word[0]) + word[1..])
        );
}
