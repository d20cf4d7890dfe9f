using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Tools.Balancing;

/// <summary>
/// Writes spawners' difficulties into the world's content files, found by their keys, which are unique. Only the one
/// line of each spawner changes, or is added beside its key; every other line and comment stays as it was.
/// </summary>
internal static partial class DifficultyWriter
{
    private const string World = "world";
    private const string Field = "difficulty";

    [GeneratedRegex(@"(?<![\w.])key:\s*(?<key>[A-Za-z0-9_\-]+)(?=\s*(?:$|[,}#]))")]
    private static partial Regex KeyField { get; }

    [GeneratedRegex(@"^(?<field>\s*difficulty:\s*)(?<value>[^\s#]+)(?<rest>.*)$")]
    private static partial Regex BlockDifficulty { get; }

    /// <summary>Edits the files, all of them or none, and tells which it changed.</summary>
    /// <exception cref="IOException">A key is in no file or in more than one place, or a file cannot be written.</exception>
    public static IReadOnlyList<string> Write(string contentRoot, IEnumerable<(string Key, float Difficulty)> changes)
    {
        var originals = Directory
            .EnumerateFiles(Path.Combine(contentRoot, World), "*.yaml", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToDictionary(file => file, File.ReadAllText);
        var files = originals.ToDictionary(file => file.Key, file => file.Value.Split('\n').ToList());
        var changed = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (key, difficulty) in changes)
        {
            var (file, line, match) = Find(files, key, contentRoot);
            var value = difficulty.ToString(CultureInfo.InvariantCulture);
            var lines = files[file];
            if (IsBlock(lines[line], match))
                WriteInBlock(lines, line, value);
            else
                lines[line] = WriteInFlow(lines[line], match, value);
            changed.Add(file);
        }

        // Only once every key has been found, so that a failure leaves the content as it was.
        var edited = new ContentFiles(contentRoot);
        foreach (var file in changed)
            edited.Stage(file, string.Join('\n', files[file]));
        edited.Replace(originals);
        return [.. changed.Select(edited.Name)];
    }

    private static (string File, int Line, Match Match) Find(
        Dictionary<string, List<string>> files,
        string key,
        string contentRoot
    )
    {
        var found = files
            .SelectMany(file =>
                file.Value.Select((text, line) => (file.Key, line, Matches: KeyField.Matches(StripComment(text))))
            )
            .SelectMany(
                place => place.Matches.Where(match => match.Groups["key"].Value == key),
                (place, match) => (place.Key, place.line, match)
            )
            .ToList();
        return found switch
        {
            [var one] => one,
            [] => throw new IOException(
                $"No file under {World}/ has a spawner with the key '{key}', so nothing was written."
            ),
            [var first, ..] => throw new IOException(
                $"The key '{key}' is written more than once, first in "
                    + $"{Path.GetRelativePath(contentRoot, first.Key)}:{first.line + 1}, so nothing was written."
            ),
        };
    }

    private static string StripComment(string line) =>
        line.IndexOf(" #", StringComparison.Ordinal) is >= 0 and var comment ? line[..comment] : line;

    private static bool IsBlock(string line, Match key) => line[..key.Index].Trim() is "" or "-";

    private static int IndentOf(string line) => line.Length - line.TrimStart(' ').Length;

    private static bool IsFiller(string line) => line.Trim() is "" || line.TrimStart().StartsWith('#');

    // The config's fields share the key's indent; its block ends at the first line indented less.
    private static void WriteInBlock(List<string> lines, int keyLine, string value)
    {
        var indent = IndentOf(lines[keyLine]) + (lines[keyLine].TrimStart().StartsWith('-') ? 2 : 0);
        bool InBlock(int line) => IsFiller(lines[line]) || IndentOf(lines[line]) >= indent;
        var first = keyLine;
        while (first > 0 && InBlock(first - 1))
            first--;
        var last = keyLine;
        while (last + 1 < lines.Count && InBlock(last + 1))
            last++;

        for (var line = first; line <= last; line++)
        {
            if (IndentOf(lines[line]) == indent && BlockDifficulty.Match(lines[line]) is { Success: true } found)
            {
                lines[line] = found.Groups["field"].Value + value + found.Groups["rest"].Value;
                return;
            }
        }
        lines.Insert(keyLine + 1, $"{new string(' ', indent)}{Field}: {value}");
    }

    // In a map written on one line: the difficulty at the key's own depth is replaced, or added after the key.
    private static string WriteInFlow(string line, Match key, string value)
    {
        var (open, close) = EnclosingBraces(line, key.Index);
        var map = line[(open + 1)..close];
        var depth = 0;
        for (var at = 0; at < map.Length; at++)
        {
            depth += map[at] switch
            {
                '{' or '[' => 1,
                '}' or ']' => -1,
                _ => 0,
            };
            if (
                depth == 0
                && string.CompareOrdinal(map, at, Field + ":", 0, Field.Length + 1) == 0
                && IsWordStart(map, at)
            )
            {
                var start = open + 1 + at + Field.Length + 1;
                var end = line.IndexOfAny([',', '}'], start);
                while (char.IsWhiteSpace(line[end - 1]))
                    end--;
                return line[..start] + " " + value + line[end..];
            }
        }
        var afterKey = key.Index + key.Length;
        return line[..afterKey] + $", {Field}: {value}" + line[afterKey..];
    }

    private static bool IsWordStart(string text, int at) => at == 0 || !char.IsLetterOrDigit(text[at - 1]);

    private static (int Open, int Close) EnclosingBraces(string line, int inside)
    {
        var open = inside;
        for (var depth = 0; open >= 0; open--)
        {
            if (line[open] == '}')
                depth++;
            else if (line[open] == '{' && depth-- == 0)
                break;
        }
        var close = inside;
        for (var depth = 0; close < line.Length; close++)
        {
            if (line[close] == '{')
                depth++;
            else if (line[close] == '}' && depth-- == 0)
                break;
        }
        return (open, close);
    }
}
