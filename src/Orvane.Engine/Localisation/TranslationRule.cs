/*
 * Loads every language afresh and reports each table's own problems, then the differences between
 * the fallback language and each other one. The fallback serves as the source because LocalesIn
 * puts it first.
 */
using System.Text.RegularExpressions;
using Orvane.Engine.Assets;

namespace Orvane.Engine.Localisation;

/// <summary>Every language has the same keys, each written once and with the same placeholders.</summary>
internal sealed partial class TranslationRule : IContentRule
{
    /// <summary>
    /// Takes only word characters between the braces: "{count}" matches, "{0:F1}" does not.
    /// </summary>
    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder { get; }

    public void Check(ContentCheck check)
    {
        var folder = check.Library.Folder;
        var tables = TextTable.LocalesIn(folder).ConvertAll(locale => new TextTable(folder, locale));
        // With the fallback alone there is nothing to compare, and only the tables' own problems
        // remain.
        var translations = tables.Skip(1).SelectMany(table => Compare(tables[0], table));
        foreach (var problem in tables.SelectMany(table => table.Problems).Concat(translations))
            check.Report(problem.Location, problem.Message);
    }

    private static IEnumerable<ContentProblem> Compare(TextTable source, TextTable translation)
    {
        foreach (var (key, text) in source.Entries)
        {
            // Sets ignore order and repeats, so "{a} of {b}" agrees with "{b}: {a}, {a}".
            if (!translation.Entries.TryGetValue(key, out var translated))
                yield return new(text.Location, $"'{key}' has no text in '{translation.Locale}'");
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(translated)))
                yield return new(translated.Location, $"'{key}' has other placeholders than in '{source.Locale}'");
        }
        // The first loop sees only the source's keys, so this one finds those that the translation
        // alone has.
        foreach (var (key, text) in translation.Entries)
        {
            if (!source.Entries.ContainsKey(key))
                yield return new(text.Location, $"'{key}' has no text in '{source.Locale}'");
        }
    }

    private static HashSet<string> PlaceholdersOf(ScalarNode text) =>
        [.. Placeholder.Matches(text.Text).Select(match => match.Value)];
}
