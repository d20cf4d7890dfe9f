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
        if (Directory.Exists(file.FullName))
            throw new IOException($"'{file}' is a folder, not a snapshot file.");
        var text = File.ReadAllText(file.FullName);
        try
        {
            // The reader matches members whatever their case and keeps the later of two, so a file that names one
            // twice could be checked by the one and applied by the other.
            var snapshot = Json.ReadObject(text);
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

    private static string NameOf(JsonNode? node) =>
        node is JsonObject entry && Member(entry, nameof(RegistryEntry.Name)) is { } name && IsText(name)
            ? (string?)name ?? ""
            : "";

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
