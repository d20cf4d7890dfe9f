using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Engine.Storage;
using Orvane.Game.UserData.Snapshots;

namespace Orvane.Tools.Snapshots;

/// <summary>
/// A snapshot in a file, as export writes it or a tester edits it. It is read only when every one of its entries can be
/// applied as it stands, so that a slip never costs the preferences it would replace.
/// </summary>
internal static class SnapshotFile
{
    /// <summary>Exported snapshots are a few kilobytes; a file far larger is some other file.</summary>
    private const int MostBytes = 1 << 20;

    private const string Unpaired = "half of a UTF-16 pair without the other (such as \\ud800), which no text can hold";

    private static readonly DiskFiles Files = new();
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly string[] Members =
    [
        nameof(RegistryEntry.Name),
        nameof(RegistryEntry.Value),
        nameof(RegistryEntry.Kind),
    ];

    private static readonly string[] Kinds =
    [
        RegistryEntry.DWord,
        RegistryEntry.QWord,
        RegistryEntry.Float,
        RegistryEntry.Binary,
        RegistryEntry.Text,
        RegistryEntry.ExpandText,
    ];

    /// <exception cref="IOException">
    /// The file cannot be read, holds no snapshot, or has entries that cannot be applied; the message names each.
    /// </exception>
    public static PreferenceSnapshot Read(FileInfo file)
    {
        var text = TextOf(file);
        try
        {
            // The reader matches members whatever their case and keeps the later of two, so a file that names one
            // twice could be checked by the one and applied by the other.
            var snapshot = Json.ReadObject(text);
            if (!IsWhole(snapshot, except: nameof(PreferenceSnapshot.Entries)))
                throw new IOException($"'{file}' is not a snapshot: outside its entries, it has {Unpaired}.");
            if (RepeatedIn(snapshot) is { } repeated)
                throw new IOException($"'{file}' is not a snapshot: it has {repeated}.");

            // Any other JSON object would read as a snapshot without entries, and wipe every preference.
            if (Member(snapshot, nameof(PreferenceSnapshot.Entries)) is not JsonArray entries)
                throw new IOException($"'{file}' is not a snapshot: it has no list of entries.");
            Refuse($"'{file}'", entries.Select(entry => (NameOf(entry), ProblemWith(entry))));
            return snapshot.Deserialize<PreferenceSnapshot>(Json.Options)!;
        }
        catch (JsonException error)
        {
            throw new IOException($"'{file}' is not snapshot JSON: {error.Message}", error);
        }
    }

    /// <summary>
    /// The file's text. Only a regular file is read, and only so far as a snapshot can reach: a pipe would wait for a
    /// writer, and a device or a mistaken file could fill the memory.
    /// </summary>
    private static string TextOf(FileInfo file)
    {
        if (Directory.Exists(file.FullName))
            throw new IOException($"'{file}' is a folder, not a snapshot file.");
        if (File.Exists(file.FullName) && !Files.IsFile(file.FullName))
            throw new IOException($"'{file}' is not a regular file, so it holds no snapshot.");

        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var bytes = new byte[MostBytes + 1];
        var length = 0;
        for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0; )
            length += read;
        if (length > MostBytes)
            throw new IOException($"'{file}' is larger than a snapshot can be ({MostBytes >> 20} MiB).");
        try
        {
            var text = Utf8.GetString(bytes, 0, length);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            throw new IOException($"'{file}' is not snapshot JSON: it is not UTF-8 text.");
        }
    }

    /// <summary>Refuses a snapshot of the content that has entries that cannot be applied, naming each.</summary>
    /// <exception cref="IOException">It has such entries.</exception>
    public static PreferenceSnapshot Checked(PreferenceSnapshot snapshot)
    {
        Refuse(
            $"the content's snapshot '{snapshot.Name}'",
            (snapshot.Entries ?? []).Select(entry =>
                entry is null ? ("", "it is empty") : (entry.Name ?? "", ProblemWith(entry))
            )
        );
        return snapshot;
    }

    private static void Refuse(string source, IEnumerable<(string Name, string? Problem)> entries)
    {
        List<string> problems =
        [
            .. entries
                .Select(
                    (entry, index) =>
                        entry.Problem is null ? null
                        : entry.Name is "" ? $"  entry {index + 1}: {entry.Problem}"
                        : $"  entry {index + 1} '{entry.Name}': {entry.Problem}"
                )
                .OfType<string>(),
        ];
        if (problems.Count > 0)
            throw new IOException(
                $"Nothing was applied from {source}, since it has entries that cannot be:\n"
                    + string.Join('\n', problems)
            );
    }

    private static string? ProblemWith(JsonNode? node)
    {
        if (!IsWhole(node))
            return node is JsonObject members && members.FirstOrDefault(member => !IsWhole(member.Value)).Key is { } key
                ? $"its {key} has {Unpaired}"
                : $"it has {Unpaired}";
        if (node is not JsonObject entry)
            return $"{node?.ToJsonString() ?? "null"} is not an entry, an object of {string.Join(", ", Members)}";
        if (RepeatedIn(entry) is { } repeated)
            return $"it has {repeated}";
        if (entry.Select(member => member.Key).FirstOrDefault(key => !IsMember(key)) is { } stray)
            return $"'{stray}' is none of {string.Join(", ", Members)}";
        if (Members.FirstOrDefault(name => Member(entry, name) is { } value && !IsText(value)) is { } notText)
            return $"its {notText} is not text";
        return ProblemWith(entry.Deserialize<RegistryEntry>(Json.Options)!);
    }

    private static string? ProblemWith(RegistryEntry entry) =>
        entry switch
        {
            { Name: null or "" } => "it has no name",
            { Kind: var kind } when !Kinds.Contains(kind) => $"its kind is none of {string.Join(", ", Kinds)}",
            _ => RuntimeSnapshotApplier.ProblemWith(entry),
        };

    /// <summary>The entry's name; empty when it has none that can be read, which its problem then says.</summary>
    private static string NameOf(JsonNode? node) =>
        node is JsonObject entry
        && Member(entry, nameof(RegistryEntry.Name)) is { } name
        && IsText(name)
        && IsWhole(name)
            ? (string?)name ?? ""
            : "";

    /// <summary>
    /// Whether every text in the node can be stored. JSON can escape half of a UTF-16 pair, as in "\ud800", which no
    /// text holds: reading it throws. Member names are read as the file is, and refused there.
    /// </summary>
    private static bool IsWhole(JsonNode? node, string? except = null)
    {
        try
        {
            return node switch
            {
                JsonObject members => members.All(member =>
                    string.Equals(member.Key, except, StringComparison.OrdinalIgnoreCase) || IsWhole(member.Value)
                ),
                JsonArray items => items.All(item => IsWhole(item)),
                JsonValue value when IsText(value) => value.GetValue<string>() is not null,
                _ => true,
            };
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Two members that are one to the reader, as "both 'Name' and 'name'"; null if there are none.</summary>
    private static string? RepeatedIn(JsonObject members) =>
        members
            .Select(member => member.Key)
            .GroupBy(key => key, StringComparer.OrdinalIgnoreCase)
            .FirstOrDefault(same => same.Count() > 1)
            is { } same
            ? $"both '{same.First()}' and '{same.Skip(1).First()}', which read as one"
            : null;

    private static bool IsMember(string key) => Members.Contains(key, StringComparer.OrdinalIgnoreCase);

    private static bool IsText(JsonNode value) => value.GetValueKind() == JsonValueKind.String;

    // Members are matched as the snapshot is read: whatever their case.
    private static JsonNode? Member(JsonObject entry, string name) =>
        entry.FirstOrDefault(member => string.Equals(member.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
}
