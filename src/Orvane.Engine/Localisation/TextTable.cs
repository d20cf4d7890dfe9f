/*
 * Merges the files of one language into a single map while it is constructed. Bad entries do not
 * stop the load: they are gathered in Problems, for a caller to report or ignore.
 */
using Orvane.Engine.Assets;

namespace Orvane.Engine.Localisation;

/// <summary>All the texts of one language, merged from its files.</summary>
internal sealed class TextTable
{
    private readonly Dictionary<string, ScalarNode> entries = [];

    public TextTable(ContentFolder folder, string locale)
    {
        Locale = locale;
        foreach (var address in folder.AddressesUnder($"{TextFile.Folder}/{locale}"))
        {
            foreach (var entry in folder.ReadDocument(address).Entries)
                Add(entry);
        }
    }

    public string Locale { get; }
    public IReadOnlyDictionary<string, ScalarNode> Entries => entries;
    public List<ContentProblem> Problems { get; } = [];

    /// <summary>The folders under "text", the fallback language first.</summary>
    public static List<string> LocalesIn(ContentFolder folder) =>
        [
            .. folder
                .AddressesUnder(TextFile.Folder)
                .Select(address => address.Split('/')[1])
                .Prepend(Texts.FallbackLocale)
                .Distinct(),
        ];

    /// <summary>
    /// The first text read for a key wins. A repeat is left out, and its problem is placed at the
    /// repeat while naming where the first stands. An entry that is not a scalar never reaches the
    /// map, so its key also counts as absent.
    /// </summary>
    private void Add(MapEntry entry)
    {
        if (entry.Value is not ScalarNode text)
            Problems.Add(new(entry.Key.Location, $"'{entry.Name}' must be a text; quote one that starts with a brace"));
        else if (!entries.TryAdd(entry.Name, text))
            Problems.Add(new(text.Location, $"'{entry.Name}' is already written at {entries[entry.Name].Location}"));
    }
}
