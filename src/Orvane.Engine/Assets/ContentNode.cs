namespace Orvane.Engine.Assets;

/// <summary>A parsed piece of a content file that remembers where it was written. Immutable, so runs can share it.</summary>
public abstract class ContentNode(SourceLocation location)
{
    public SourceLocation Location => location;

    public ContentException Error(string message) => new(location, message);

    public string AsText() => (this as ScalarNode)?.Text ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> AsList() => (this as ListNode)?.Items ?? throw Error("expected a list");

    /// <summary>The node as a map; a key with nothing after it counts as an empty one.</summary>
    public MapNode AsMap() =>
        this switch
        {
            MapNode map => map,
            ScalarNode { IsNull: true } => new MapNode(location, []),
            _ => throw Error("expected fields, as in { name: value }"),
        };
}

public sealed class ScalarNode(SourceLocation location, string text, bool isQuoted = false) : ContentNode(location)
{
    public string Text => text;
    public bool IsNull => Is("") || Is("~") || Is("null");

    /// <summary>Whether this is the given bare word; a quoted one is just text.</summary>
    public bool Is(string word) => !isQuoted && text == word;
}

public sealed class ListNode(SourceLocation location, IReadOnlyList<ContentNode> items) : ContentNode(location)
{
    public IReadOnlyList<ContentNode> Items => items;
}

public readonly record struct MapEntry(ScalarNode Key, ContentNode Value)
{
    public string Name => Key.Text;
}

public sealed class MapNode(SourceLocation location, IReadOnlyList<MapEntry> entries, string? tag = null)
    : ContentNode(location)
{
    /// <summary>In the order they were written.</summary>
    public IReadOnlyList<MapEntry> Entries => entries;

    /// <summary>The class named by a "!Class" tag.</summary>
    public string? Tag => tag;

    public ContentNode? this[string key] => entries.FirstOrDefault(entry => entry.Name == key).Value;
}
