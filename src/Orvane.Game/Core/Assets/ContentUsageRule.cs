using System.Text.RegularExpressions;

namespace Orvane.Game.Core.Assets;

/// <summary>
/// Every text, sprite, sound and model that ships is asked for: by another content file, or by the game's code, by
/// name or by a prefix that the code completes with a name the content or the code knows.
/// </summary>
internal sealed partial class ContentUsageRule : IContentRule
{
    private static readonly string[] AssetFolders =
    [
        "sprites",
        "audio/effects",
        "audio/instruments",
        "audio/music",
        "models",
    ];

    [GeneratedRegex(@"[A-Za-z0-9_\-]+(?:/[A-Za-z0-9_\-]+)*")]
    private static partial Regex Token { get; }

    public void Check(ContentCheck check)
    {
        var folder = check.Library.Folder;
        var usage = Usage.Of(folder);
        foreach (var file in folder.Files.Where(file => AssetFolders.Any(asset => file.StartsWith(asset + "/"))))
        {
            var address = Path.ChangeExtension(file, null);

            // Models are named without their folder, sprites by their name alone.
            string[] names = [address, address[(address.IndexOf('/') + 1)..], Path.GetFileName(address)];
            if (!names.Any(name => usage.IsUsed(name, file)))
                check.Report(new SourceLocation(file), $"'{address}' is used by nothing");
        }
        foreach (var address in folder.AddressesUnder($"text/{Texts.FallbackLocale}"))
        {
            foreach (var entry in folder.ReadDocument(address).Entries)
            {
                if (!usage.IsUsed(entry.Name, address + ContentFolder.Yaml))
                    check.Report(entry.Key.Location, $"the text '{entry.Name}' is used by nothing");
            }
        }
    }

    /// <summary>The names that content files and the code's own texts mention.</summary>
    private sealed class Usage
    {
        // Which files mention a name; the code counts as a file of its own.
        private readonly Dictionary<string, HashSet<string>> mentions = [];
        private readonly HashSet<string> codeNames = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<string> codePrefixes = [];

        public static Usage Of(ContentFolder folder)
        {
            var usage = new Usage();
            foreach (var file in folder.Files.Where(file => !file.StartsWith("text/")))
                usage.Mention(folder.ReadText(file), file);
            foreach (var literal in CodeTexts.All)
                usage.MentionInCode(literal);
            foreach (
                var type in CodeTexts.Assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsEnum)
            )
                usage.codeNames.UnionWith(Enum.GetNames(type));
            return usage;
        }

        public bool IsUsed(string name, string ownFile)
        {
            if (mentions.TryGetValue(name, out var files) && files.Any(file => file != ownFile))
                return true;

            // A name the code builds, such as "ITEM_NAME_" followed by an item's key.
            return codePrefixes.Any(prefix =>
                name.Length > prefix.Length
                && name.StartsWith(prefix, StringComparison.Ordinal)
                && IsKnown(name[prefix.Length..])
            );
        }

        private bool IsKnown(string rest) =>
            mentions.ContainsKey(rest) || codeNames.Contains(rest) || rest.All(char.IsAsciiDigit);

        private void Mention(string text, string file)
        {
            foreach (Match match in Token.Matches(text))
            {
                if (!mentions.TryGetValue(match.Value, out var files))
                    mentions[match.Value] = files = [];
                files.Add(file);
            }
        }

        private void MentionInCode(string literal)
        {
            Mention(literal, "code");
            foreach (Match match in Token.Matches(literal))
            {
                var isCompleted =
                    match.Index + match.Length < literal.Length && literal[match.Index + match.Length] == '{';
                if (match.Value.EndsWith('_') || match.Value.EndsWith('/') || isCompleted)
                    codePrefixes.Add(match.Value);
            }
        }
    }
}
