using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Storage;

namespace Orvane.Engine.Assets;

/// <summary>The content files, parsed on demand and then kept. It holds nothing of a run, so runs and threads share it.</summary>
public sealed partial class ContentFolder
{
    public const string Yaml = ".yaml";

    private readonly Func<string, string> readFile;
    private readonly HashSet<string> known;
    private readonly ILookup<string, string> byFileName;
    private readonly ConcurrentDictionary<string, string> texts = new();
    private readonly ConcurrentDictionary<string, MapNode> documents = new();
    private readonly ConcurrentDictionary<string, bool> used = new();
    private readonly ConcurrentDictionary<string, bool> missing = new();
    private readonly ConcurrentDictionary<string, ImmutableArray<ScalarNode>> objectUses = new();

    private ContentFolder(IEnumerable<string> files, Func<string, string> readFile, string? root = null)
    {
        Root = root;
        this.readFile = readFile;
        Files = [.. files.Order(StringComparer.Ordinal)];
        known = [.. Files];
        byFileName = Files.ToLookup(file => Path.GetFileName(file), StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Where the folder lies on disk; null for one in memory.</summary>
    public string? Root { get; }

    /// <summary>Every file's path within the folder, with its extension, in ordinal order.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>Opens the given folder, or else the nearest "content" folder at or above the program's own.</summary>
    public static ContentFolder Open(string? path = null)
    {
        path ??= Locate();
        if (!Directory.Exists(path))
            throw new DirectoryNotFoundException($"There is no content folder at '{path}'.");
        var files = Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories);
        return new ContentFolder(
            files.Select(file => Path.GetRelativePath(path, file).Replace('\\', '/')),
            file => ReadUtf8(Path.Combine(path, file)),
            Path.GetFullPath(path)
        );
    }

    /// <summary>A folder that exists only in memory.</summary>
    public static ContentFolder Of(params (string File, string Text)[] files) =>
        new(files.Select(entry => entry.File), file => files.First(entry => entry.File == file).Text);

    public bool Contains(string file) => known.Contains(file);

    /// <summary>The addresses of the files with this extension at any depth under a folder ("" for all).</summary>
    public IEnumerable<string> AddressesUnder(string folder, string extension = Yaml) =>
        Files
            .Where(file => IsUnder(file, folder) && file.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => file[..^extension.Length]);

    public string ReadText(string file)
    {
        try
        {
            return texts.GetOrAdd(file, readFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(new SourceLocation(file), $"cannot be read: {error.Message}");
        }
        catch (NotUtf8Exception error)
        {
            throw new ContentException(
                new SourceLocation(file, error.Line),
                "is not UTF-8 text: save the file as UTF-8, or its letters are misread"
            );
        }
    }

    // Read leniently, a file saved in another encoding would lose its letters to stand-ins without a word.
    private static string ReadUtf8(string path)
    {
        // Only a regular file: a pipe among the files would hold the reading until some other program wrote to it.
        var bytes = Disk.Read(path);
        try
        {
            return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException error)
        {
            var at = Math.Clamp(error.Index, 0, bytes.Length);
            throw new NotUtf8Exception(1 + bytes.AsSpan(0, at).Count((byte)'\n'));
        }
    }

    private static readonly DiskFiles Disk = new();

    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private sealed class NotUtf8Exception(int line) : Exception
    {
        public int Line => line;
    }

    /// <summary>The YAML file at an address, with every "use" in it expanded.</summary>
    public MapNode ReadDocument(string address) => ReadDocument(address, []);

    /// <summary>
    /// The "use" of the document itself and of each child under it, as written: the files that its objects are
    /// built on, when it is a template.
    /// </summary>
    public IReadOnlyList<ScalarNode> ObjectUsesIn(string address)
    {
        ReadDocument(address);
        return objectUses.GetValueOrDefault(address, []);
    }

    /// <summary>Parses everything now, on several threads. A file that fails is reported when it is asked for.</summary>
    public void ParseAhead() =>
        Parallel.ForEach(
            AddressesUnder(""),
            address =>
            {
                try
                {
                    ReadDocument(address);
                }
                catch (ContentException) { }
            }
        );

    /// <summary>Whether a document read so far builds on this one, or names it in a "use" that it could not parse.</summary>
    public bool IsUsedByAnother(string address) => used.ContainsKey(address);

    /// <summary>
    /// Whether a document read so far uses a file that is not there, in the same folder as this one: a slip of the
    /// pen may have meant this one.
    /// </summary>
    public bool MayBeMeantByAMissingUse(string address) =>
        missing.Keys.Any(absent => Path.GetDirectoryName(absent) == Path.GetDirectoryName(address));

    internal static bool IsUnder(string file, string folder) =>
        folder.Length == 0 || file.StartsWith(folder + "/", StringComparison.Ordinal);

    internal IEnumerable<string> FilesNamed(string fileName) => byFileName[fileName];

    private MapNode ReadDocument(string address, ImmutableList<string> users) =>
        documents.GetOrAdd(
            address,
            _ =>
            {
                var expander = new UseExpander(use => ReadUsed(use, users.Add(address)));
                var text = ReadText(address + Yaml);
                MapNode written;
                try
                {
                    written = YamlFile.Parse(address + Yaml, text);
                }
                catch (ContentException)
                {
                    NoteUses(text);
                    throw;
                }
                NoteUses(written);
                objectUses[address] = [.. ObjectUses(written)];
                return expander.Expand(written);
            }
        );

    // Every file that this one names is used, also when a fault stops the expansion before it: a template checked by
    // itself would only show faults of references into the file that uses it.
    private void NoteUses(ContentNode node)
    {
        switch (node)
        {
            case MapNode map:
                if (map[UseExpander.Use] is ScalarNode use)
                    used[use.Text] = true;
                foreach (var entry in map.Entries)
                    NoteUses(entry.Value);
                break;
            case ListNode list:
                foreach (var item in list.Items)
                    NoteUses(item);
                break;
        }
    }

    private static IEnumerable<ScalarNode> ObjectUses(MapNode map)
    {
        if (map[UseExpander.Use] is ScalarNode use)
            yield return use;
        if (map["children"] is not MapNode children)
            yield break;
        foreach (var child in children.Entries.Select(entry => entry.Value).OfType<MapNode>())
        {
            foreach (var inner in ObjectUses(child))
                yield return inner;
        }
    }

    // A file that cannot be parsed still names what it uses, which must not be taken for files that stand alone.
    private void NoteUses(string text)
    {
        foreach (Match match in WrittenUse.Matches(text))
            used[match.Groups[1].Value] = true;
    }

    [GeneratedRegex(@"(?<![\w-])use\s*:\s*[""']?([\w./-]+)", RegexOptions.Multiline)]
    private static partial Regex WrittenUse { get; }

    private MapNode ReadUsed(ScalarNode use, ImmutableList<string> users)
    {
        if (!Contains(use.Text + Yaml))
        {
            missing[use.Text] = true;
            throw use.Error($"cannot use '{use.Text}': there is no such file");
        }
        if (users.Contains(use.Text))
            throw use.Error($"'use' goes in a circle: {string.Join(" -> ", users.Add(use.Text))}");
        used[use.Text] = true;
        return ReadDocument(use.Text, users);
    }

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content") is var candidate && Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
