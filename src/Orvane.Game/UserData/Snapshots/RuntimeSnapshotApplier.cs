/*
 * Wipes the stored preferences and rewrites them from a snapshot's entries. ApplySnapshot walks
 * the entries in order, strips the export hash from each name and passes the result to ApplyEntry,
 * which picks the setter by the entry's kind. ProblemWith runs the same parsers without storing
 * anything, so its verdict stays in step with what applying would do. The parsers report bad input
 * by returning false, and their callers turn that into a warning or a message.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Game.UserData.Snapshots;

/// <summary>Replaces every stored preference with the entries of a snapshot. The save files are not touched.</summary>
public static class RuntimeSnapshotApplier
{
    private const string HashMark = "_h";

    public static void ApplySnapshot(PreferenceSnapshot? snapshot)
    {
        // The check stands before DeleteAll, so a missing snapshot or a null list leaves the
        // preferences as they were. An empty list passes, and then everything is deleted.
        if (snapshot?.Entries is not { } entries)
        {
            Log.Warning("[RuntimeSnapshotApplier] Snapshot is null or has no entries");
            return;
        }

        Preferences.DeleteAll();
        foreach (var entry in entries)
        {
            // A snapshot is pasted by hand, and may hold a gap.
            if (string.IsNullOrEmpty(entry?.Name))
                continue;
            // The try sits inside the loop, so an entry that throws costs only itself and the
            // later ones are still applied.
            try
            {
                ApplyEntry(RemoveWindowsHash(entry.Name), entry);
            }
            catch (Exception exception)
            {
                Log.Warning($"[RuntimeSnapshotApplier] Failed to apply entry '{entry.Name}': {exception.Message}");
            }
        }
        Preferences.Flush();
        Log.Info($"[RuntimeSnapshotApplier] Applied snapshot '{snapshot.Name}' ({entries.Count} keys)");
    }

    /// <summary>Turns "sound_enabled_h123", as a registry export spells it, back into "sound_enabled".</summary>
    public static string RemoveWindowsHash(string key)
    {
        // The last mark counts, and only digits may follow it: "max_health_h42" becomes
        // "max_health", while "max_health" itself stays whole because "ealth" is no number. A mark
        // at position 0 is ignored, so the key never ends up empty.
        var mark = key.LastIndexOf(HashMark, StringComparison.Ordinal);
        var hash = mark > 0 ? key[(mark + HashMark.Length)..] : "";
        return hash.Length > 0 && hash.All(char.IsAsciiDigit) ? key[..mark] : key;
    }

    public static void ApplyEntry(string key, RegistryEntry entry)
    {
        var value = entry.Value ?? "";
        // Whatever is neither Float, DWord nor QWord is stored as text, a null or unknown kind
        // included; of these only Binary is decoded first.
        if (entry.Kind == RegistryEntry.Float)
            ApplyFloat(key, value);
        else if (entry.Kind is not (RegistryEntry.DWord or RegistryEntry.QWord))
            Preferences.SetString(key, entry.Kind == RegistryEntry.Binary ? DecodeBinary(key, value) : value);
        else if (TryParseInteger(value, out var number))
            Preferences.SetInt(key, number);
        else
            Log.Warning($"[RuntimeSnapshotApplier] Cannot parse DWord/QWord '{key}': {value}");
    }

    /// <summary>Why the entry's value would not be stored as its kind says, or null when it would be.</summary>
    public static string? ProblemWith(RegistryEntry entry)
    {
        var value = entry.Value ?? "";
        // Follows the cases of ApplyEntry: an unknown kind has no problem, since it is stored as
        // text, and an empty Binary simply decodes to empty text. An empty number is reported.
        return entry.Kind switch
        {
            RegistryEntry.DWord or RegistryEntry.QWord when !TryParseInteger(value, out _) =>
                $"its value '{value}' is not a 32-bit integer",
            RegistryEntry.Float when !TryParseFloat(value, out _) => $"its value '{value}' is not a number",
            RegistryEntry.Binary when value != "" && !TryDecode(value, out _, out _) =>
                $"its value '{value}' is not base64",
            _ => null,
        };
    }

    /// <summary>
    /// QWord shares this 32-bit limit, as both kinds end in SetInt: "2147483647" parses and
    /// "2147483648" does not.
    /// </summary>
    private static bool TryParseInteger(string value, out int number) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// The fixed culture and style make "1.5" and "1e3" parse and "1,5" fail, whatever the
    /// machine's locale.
    /// </summary>
    private static bool TryParseFloat(string value, out float number) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    // Stored as text, a float would read back as its fallback: the clock's offset would quietly return to 0.
    private static void ApplyFloat(string key, string value)
    {
        if (TryParseFloat(value, out var number))
            Preferences.SetFloat(key, number);
        else
            Log.Warning($"[RuntimeSnapshotApplier] Cannot parse Float '{key}': {value}");
    }

    /// <summary>
    /// Falls back to the undecoded value after a warning, so the key is still stored.
    /// </summary>
    private static string DecodeBinary(string key, string value)
    {
        if (TryDecode(value, out var text, out var problem))
            return text;
        Log.Warning($"[RuntimeSnapshotApplier] Failed to decode Binary '{key}': {problem}");
        return value;
    }

    private static bool TryDecode(string value, out string text, out string problem)
    {
        // Trailing zero characters are cut after decoding: "aGkA" holds the bytes of "hi" and a
        // zero, and yields "hi". Only malformed base64 gives false; bytes that are not valid UTF-8
        // become replacement characters.
        try
        {
            (text, problem) = (Encoding.UTF8.GetString(Convert.FromBase64String(value)).TrimEnd('\0'), "");
            return true;
        }
        catch (FormatException exception)
        {
            (text, problem) = ("", exception.Message);
            return false;
        }
    }
}
