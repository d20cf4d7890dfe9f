using System.Globalization;
using System.Text;

namespace Orvane.Game.UserData.Snapshots;

/// <summary>Replaces every stored preference with the entries of a snapshot. The save files are not touched.</summary>
public static class RuntimeSnapshotApplier
{
    private const string HashMark = "_h";

    public static void ApplySnapshot(PreferenceSnapshot? snapshot)
    {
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
        var mark = key.LastIndexOf(HashMark, StringComparison.Ordinal);
        var hash = mark > 0 ? key[(mark + HashMark.Length)..] : "";
        return hash.Length > 0 && hash.All(char.IsAsciiDigit) ? key[..mark] : key;
    }

    public static void ApplyEntry(string key, RegistryEntry entry)
    {
        var value = entry.Value ?? "";
        if (entry.Kind == RegistryEntry.Float)
            ApplyFloat(key, value);
        else if (entry.Kind is not (RegistryEntry.DWord or RegistryEntry.QWord))
            Preferences.SetString(key, entry.Kind == RegistryEntry.Binary ? DecodeBinary(key, value) : value);
        else if (int.TryParse(value, CultureInfo.InvariantCulture, out var number))
            Preferences.SetInt(key, number);
        else
            Log.Warning($"[RuntimeSnapshotApplier] Cannot parse DWord/QWord '{key}': {value}");
    }

    // Stored as text, a float would read back as its fallback: the clock's offset would quietly return to 0.
    private static void ApplyFloat(string key, string value)
    {
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            Preferences.SetFloat(key, number);
        else
            Log.Warning($"[RuntimeSnapshotApplier] Cannot parse Float '{key}': {value}");
    }

    private static string DecodeBinary(string key, string value)
    {
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(value)).TrimEnd('\0');
        }
        catch (FormatException exception)
        {
            Log.Warning($"[RuntimeSnapshotApplier] Failed to decode Binary '{key}': {exception.Message}");
            return value;
        }
    }
}
