using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Orvane.Engine.Assets;

/// <summary>Turns YAML text into content nodes.</summary>
internal sealed class YamlFile
{
    /// <summary>
    /// The most values that aliases may add to a file. An alias repeats all that its anchor holds, aliases included, so
    /// a few lines can stand for more values than any reading could finish; real content stays far below this.
    /// </summary>
    public const int MostRepeated = 100_000;

    private readonly string file;
    private readonly Parser parser;

    /// <summary>Each anchored node, with the number of values it stands for once its own aliases are written out.</summary>
    private readonly Dictionary<AnchorName, (ContentNode Node, long Values)> anchors = [];

    /// <summary>The values read so far, counting each alias as all that it repeats.</summary>
    private long values;
    private long repeated;

    private YamlFile(string file, string text)
    {
        this.file = file;
        parser = new Parser(new StringReader(text));
    }

    public static MapNode Parse(string file, string text)
    {
        var reader = new YamlFile(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(reader.At(error.Start), $"syntax error: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some unclosed brackets.
            throw new ContentException(reader.At(reader.parser.Current?.End ?? Mark.Empty), "syntax error");
        }
    }

    private MapNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        if (!parser.TryConsume<DocumentStart>(out _))
            return new MapNode(new SourceLocation(file), []);
        var root = ReadNode().AsMap();
        parser.Consume<DocumentEnd>();
        parser.Consume<StreamEnd>();
        return root;
    }

    private ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return Repeat(alias);

        var start = parser.Consume<NodeEvent>();
        var before = values++;
        var location = At(start.Start);
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        ContentNode node = start switch
        {
            Scalar { Value: "" } when tag is not null => new MapNode(location, [], tag),
            Scalar scalar => new ScalarNode(location, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new ListNode(location, ReadItems()),
            _ => new MapNode(location, ReadEntries(), tag),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = (node, values - before);
        return node;
    }

    private ContentNode Repeat(AnchorAlias alias)
    {
        if (!anchors.TryGetValue(alias.Value, out var anchored))
            throw new ContentException(At(alias.Start), $"no anchor named '{alias.Value}'");
        values += anchored.Values;
        repeated += anchored.Values;
        if (repeated > MostRepeated)
            throw new ContentException(
                At(alias.Start),
                $"with this alias, the file's aliases repeat more than {MostRepeated} values: too many to read"
            );
        return anchored.Node;
    }

    private List<ContentNode> ReadItems()
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<MapEntry> ReadEntries()
    {
        var entries = new List<MapEntry>();
        var names = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (!names.Add(key.AsText()))
                throw key.Error($"'{key.AsText()}' is written twice");
            entries.Add(new MapEntry((ScalarNode)key, ReadNode()));
        }
        return entries;
    }

    private SourceLocation At(Mark mark) => new(file, (int)mark.Line);
}
