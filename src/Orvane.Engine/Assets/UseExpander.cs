using System.Runtime.CompilerServices;

namespace Orvane.Engine.Assets;

/// <summary>
/// Replaces every "use" by the file it names, with the user's entries laid over it: maps merge, anything else
/// replaces, and the word "remove" takes an entry out. One pass finds every entry that cannot be expanded.
/// </summary>
internal sealed class UseExpander(Func<ScalarNode, MapNode> loadUsed)
{
    /// <summary>
    /// The most values that the files a document uses may lend it. Each use brings all that the file holds, its own
    /// uses included, so a few small files that use one another many times could stand for more objects than any
    /// load could build; real content stays far below this.
    /// </summary>
    public const int MostLent = 250_000;

    public const string Use = "use";
    public const string Abstract = "abstract";
    private const string Children = "children";

    private static readonly ConditionalWeakTable<ContentNode, StrongBox<long>> Sizes = new();

    private readonly List<ContentProblem> problems = [];
    private long lent;

    /// <exception cref="ContentException">Lists each entry that could not be expanded.</exception>
    public MapNode Expand(MapNode map)
    {
        var expanded = ExpandMap(map);
        return problems is [] ? expanded : throw new ContentException([.. problems.Distinct()]);
    }

    private MapNode ExpandMap(MapNode map)
    {
        if (map[Use] is not { } address)
            return Merge(null, map, isChildren: false);

        // Past the bound the document is refused at the use that crossed it; the uses after it are not told too.
        if (lent > MostLent)
            return map;
        var used = loadUsed(new ScalarNode(address.Location, address.AsText()));
        lent += SizeOf(used);
        return lent > MostLent
            ? throw address.Error(
                $"with this use, the files this one uses lend it more than {MostLent} values: too many to build"
            )
            : Merge(used, map, isChildren: false);
    }

    /// <summary>The values in a node, counted each time they appear in it. Expanded documents share parts, which are counted once.</summary>
    private static long SizeOf(ContentNode node) =>
        Sizes.TryGetValue(node, out var known)
            ? known.Value
            : Sizes
                .GetValue(
                    node,
                    node =>
                        new(
                            1
                                + node switch
                                {
                                    MapNode map => map.Entries.Sum(entry => SizeOf(entry.Value)),
                                    ListNode list => list.Items.Sum(SizeOf),
                                    _ => 0,
                                }
                        )
                )
                .Value;

    private ContentNode Expand(ContentNode node) =>
        node switch
        {
            MapNode map => ExpandMap(map),
            ListNode list => new ListNode(list.Location, [.. list.Items.Select(Expand)]),
            _ => node,
        };

    private MapNode Merge(MapNode? under, MapNode over, bool isChildren)
    {
        List<MapEntry> entries = [.. under?.Entries.Where(entry => entry.Name != Abstract) ?? []];
        foreach (var entry in over.Entries.Where(entry => entry.Name != Use))
        {
            // An entry that fails is left out, and the others go on to be expanded.
            try
            {
                Lay(entries, isChildren ? Nest(entries, entry) : entry);
            }
            catch (ContentException error)
            {
                problems.AddRange(error.Problems);
            }
        }
        return new MapNode(over.Location, entries, over.Tag ?? under?.Tag);
    }

    private void Lay(List<MapEntry> entries, MapEntry entry)
    {
        var index = entries.FindIndex(existing => existing.Name == entry.Name);
        if (entry.Value is ScalarNode word && word.Is("remove"))
        {
            entries.RemoveAt(index >= 0 ? index : throw word.Error($"there is no '{entry.Name}' to remove"));
            return;
        }

        var under = index >= 0 ? entries[index].Value as MapNode : null;
        var value =
            entry.Value is MapNode over && over[Use] is null
                ? Merge(over.Tag is null || over.Tag == under?.Tag ? under : null, over, entry.Name == Children)
                : Expand(entry.Value);
        if (index >= 0)
            entries[index] = entry with { Value = value };
        else
            entries.Add(entry with { Value = value });
    }

    /// <summary>Rewrites the child key "A/B: x" as "A: { children: { B: x } }".</summary>
    private static MapEntry Nest(List<MapEntry> siblings, MapEntry entry)
    {
        if (entry.Name.Split('/', 2) is not [var first, var rest])
            return entry;
        if (!siblings.Exists(sibling => sibling.Name == first))
            throw entry.Key.Error($"there is no child '{first}' to hold '{rest}'");

        var at = entry.Key.Location;
        var inner = new MapNode(at, [new MapEntry(new ScalarNode(at, rest), entry.Value)]);
        return new MapEntry(new ScalarNode(at, first), new MapNode(at, [new(new ScalarNode(at, Children), inner)]));
    }
}
