/*
 * Turns nodes of a content file into typed values, asking ValueShape how the wanted type is
 * written. Read picks a branch by kind, and lists, maps and data classes come back to it for their
 * parts, so nesting is plain recursion. Fill sets members on an object that already exists:
 * ReadData calls it on one it has just created, TreeBuilder on components attached earlier.
 * Entries and items are read inside library.Attempt, so a bad one leaves the rest to be read.
 */
using System.Reflection;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>Reads nodes into values. A bad field is recorded and reading goes on, so one pass finds every problem.</summary>
public sealed class ContentReader
{
    private readonly ContentLibrary library;

    /// <summary>The object that paths start from; none inside an asset.</summary>
    private readonly SceneObject? origin;

    internal ContentReader(ContentLibrary library, SceneObject? origin)
    {
        this.library = library;
        this.origin = origin;
    }

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    public object? Read(Type type, ContentNode node)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // A written null is returned only for types that can hold it. For a plain int it goes on
        // to the parser, which refuses it; a struct read as data gets a map with no entries.
        if (node is ScalarNode { IsNull: true } && (underlying is not null || !type.IsValueType))
            return null;

        type = underlying ?? type;
        var shape = ValueShape.Of(type);
        // An asset written as a map rather than a word falls through to the last case and is built
        // in place.
        return shape.Kind switch
        {
            ValueKind.Simple => shape.Parse(node, this),
            ValueKind.Asset when node is ScalarNode address => library.ResolveAsset(type, address),
            ValueKind.SceneReference => ReadSceneReference(type, node),
            ValueKind.List => ReadList(type, shape, node.AsList()),
            ValueKind.Map => ReadMap(type, shape, node.AsMap()),
            _ => ReadData(type, node.AsMap()),
        };
    }

    /// <summary>Sets the target's authored members from the map, and reports those that are missing.</summary>
    internal void Fill(object target, MapNode map)
    {
        var members = AuthoredMember.Of(target.GetType());
        var stated = new HashSet<AuthoredMember>();
        foreach (var (key, value) in map.Entries)
        {
            if (target is Asset && key.Text is ContentLibrary.AssetKey or UseExpander.Abstract)
                continue;
            library.Attempt(() =>
            {
                var member = AuthoredMember.Find(members, key.Text) ?? throw UnknownField(target, members, key);
                // A written null does not count as stated, so a required member is still reported
                // below. Adding the member before its value is read keeps a value that fails from
                // being reported as missing too.
                if (value is not ScalarNode { IsNull: true })
                    stated.Add(member);
                Assign(target, member, value);
            });
        }

        foreach (var member in members.Except(stated))
        {
            if (member.MustBeStated || (member.RejectsNull && member.Get(target) is null))
                library.Report(map.Location, $"{target.GetType().Name} needs '{member.Key}'");
        }
        library.Track(target, map);
    }

    /// <summary>
    /// Structs are let through first: they can be created without a declared constructor, which
    /// GetConstructor would not find.
    /// </summary>
    internal static object Create(Type type, ContentNode at) =>
        type.IsValueType || HasPlainConstructor(type)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw at.Error($"content cannot make {Wording.A(type.Name)}; name its class with a tag, as in !Class");

    internal static bool HasPlainConstructor(Type type) =>
        !type.IsAbstract
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null;

    /// <summary>
    /// An exception from the member's setter is told at the node holding the value; a
    /// ContentException from Read has its own location and passes through.
    /// </summary>
    private void Assign(object target, AuthoredMember member, ContentNode node)
    {
        try
        {
            member.Set(target, Read(member.Type, node));
        }
        catch (TargetInvocationException error)
        {
            throw node.Error($"'{member.Key}' cannot be set: {error.InnerException?.Message}");
        }
    }

    private object ReadData(Type type, MapNode map)
    {
        var name = map.Tag ?? (type.IsAssignableTo(typeof(Asset)) ? map[ContentLibrary.AssetKey]?.AsText() : null);
        // A struct is boxed here and has to stay so: Fill sets members on this box, and a copy
        // would lose them.
        var value = Create(name is null ? type : library.Types.Named(name, type, map), map);
        Fill(value, map);
        return value;
    }

    private object ReadList(Type type, ValueShape shape, IReadOnlyList<ContentNode> items)
    {
        // The slots exist before reading, so a failed item keeps its default and the others their
        // places: if the second of three strings fails, the list is [first, null, third].
        var list = shape.NewList(type, items.Count);
        foreach (var (index, item) in items.Index())
            library.Attempt(() => list[index] = Read(shape.Parts[0], item));
        return list;
    }

    private object ReadMap(Type type, ValueShape shape, MapNode entries)
    {
        var map = shape.NewMap(type);
        foreach (var (key, value) in entries.Entries)
        {
            // Keys that read as equal share one entry, and the later value stays.
            library.Attempt(() =>
                map[Read(shape.Parts[0], key) ?? throw key.Error("a key cannot be null")] = Read(shape.Parts[1], value)
            );
        }
        return map;
    }

    private object ReadSceneReference(Type type, ContentNode node)
    {
        // A map is built in place as a new template. A word is tried as a template file first, so
        // a template hides an object of the same name; only then is it a path from origin.
        var target = node switch
        {
            MapNode inPlace => TreeBuilder.Build(library, inPlace),
            _ when library.Folder.Contains(node.AsText() + ContentFolder.Yaml) => library.ResolveTemplate(node),
            _ when origin is not null => ObjectPath.Follow(origin, node),
            _ => throw node.Error($"there is no template '{node.AsText()}'"),
        };
        if (type == typeof(SceneObject))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        return target.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw node.Error($"'{target.Path}' has no {type.Name}");
    }

    private static ContentException UnknownField(object target, AuthoredMember[] members, ScalarNode key) =>
        key.Error(
            $"{target.GetType().Name} has no field '{key.Text}' (it has: {string.Join(", ", members.Select(member => member.Key))})"
        );
}
