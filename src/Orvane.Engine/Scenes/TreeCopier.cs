/*
 * Duplicates a scene object tree in two passes that share one identity-keyed map from originals to
 * copies. The first pass builds the objects, transforms and blank components and records each
 * pair; the second fills the components' authored members. With the whole tree mapped by then, a
 * reference between components resolves whichever was built first. The map outlives the copying,
 * which lets CopyOf find a component's counterpart afterwards.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Orvane.Engine.Assets;

namespace Orvane.Engine.Scenes;

/// <summary>Copies a tree of objects with their authored fields. Data is copied deeply; assets are shared.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    /// <summary>The copy, as a template that has yet to enter the scene.</summary>
    public SceneObject Copy(SceneObject original)
    {
        var root = CopyShape(original, parent: null);
        foreach (var component in originals)
            CopyMembers(component, copies[component]);
        return root;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a component that Copy has not met.
    /// </summary>
    public T CopyOf<T>(T original)
        where T : Component => (T)copies[original];

    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent, isTemplate: true) { Active = original.Active };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            // Stays blank until the second pass, since its members may refer to children that have
            // no copy yet.
            var blank = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachAlone(blank);
            copies[component] = blank;
            originals.Add(component);
        }
        foreach (var child in original.Children)
            CopyShape(child, copy);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
    }

    /// <summary>
    /// A reference to a sibling in the tree becomes the sibling's copy, while one to an object
    /// outside it misses the map and stays as it is. Read-only collections, and classes without a
    /// plain constructor, are shared too.
    /// </summary>
    private object? CopyValue(object? value)
    {
        if (value is null or ContentNode)
            return value;
        var type = value.GetType();
        var shape = ValueShape.Of(type);
        return shape.Kind switch
        {
            ValueKind.SceneReference => copies.GetValueOrDefault(value, value),
            ValueKind.List when type.IsArray || value is IList { IsReadOnly: false } => CopyList((IList)value, shape),
            ValueKind.Map when value is IDictionary { IsReadOnly: false } map => CopyMap(map, shape),
            ValueKind.Data when type.IsValueType || ContentReader.HasPlainConstructor(type) => CopyData(value),
            _ => value,
        };
    }

    private IList CopyList(IList list, ValueShape shape)
    {
        // Slots are assigned by index, so the new list must already hold list.Count of them.
        var copy = shape.NewList(list.GetType(), list.Count);
        for (var i = 0; i < list.Count; i++)
            copy[i] = CopyValue(list[i]);
        return copy;
    }

    private IDictionary CopyMap(IDictionary map, ValueShape shape)
    {
        var copy = shape.NewMap(map.GetType());
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyData(object data)
    {
        // Two members that hold the same data object get the same copy.
        if (copies.TryGetValue(data, out var earlier))
            return earlier;

        // A struct keeps its unauthored fields; a class starts afresh, so that it shares no run-time state.
        var copy = data.GetType().IsValueType
            ? RuntimeHelpers.GetObjectValue(data)
            : Activator.CreateInstance(data.GetType(), nonPublic: true)!;
        // Recorded before its members are copied, so that data which refers back to itself finds
        // this copy instead of recursing without end.
        copies[data] = copy;
        CopyMembers(data, copy);
        return copy;
    }
}
