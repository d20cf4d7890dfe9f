/*
 * Collects the stored preferences into a new snapshot and writes it as JSON, for the caller or for
 * the clipboard. ExportToClipboard relies on ExportToJson, which names and dates the snapshot and
 * has ExportAndroid fill it, one ToEntry result per preference.
 */
using System.Globalization;

namespace Orvane.Game.UserData.Snapshots;

/// <summary>Turns the stored preferences into a snapshot, ready to paste into a <see cref="SnapshotStore"/>.</summary>
public static class SnapshotExporter
{
    public static string ExportToJson()
    {
        // The name carries local time for people to read, while CreatedAtIso keeps UTC in the
        // round-trip format, which SnapshotSelectorView.ToLocalText can parse.
        var snapshot = new PreferenceSnapshot
        {
            Name = FormattableString.Invariant($"export_{Clock.UtcNow.ToLocalTime():yyyyMMdd_HHmmss}"),
            CreatedAtIso = Clock.UtcNow.ToString("o"),
        };
        ExportAndroid(snapshot);
        return Json.Write(snapshot);
    }

    /// <summary>Appends every stored preference to the snapshot. What fails is logged, and what came before stays.</summary>
    public static void ExportAndroid(PreferenceSnapshot snapshot)
    {
        var entries = snapshot.Entries ??= [];
        // The list may already hold entries, so the log counts only those added here.
        var before = entries.Count;
        try
        {
            foreach (var (key, value) in Preferences.All)
                entries.Add(ToEntry(key, value));
            Log.Info($"[SnapshotExporter] Exported {entries.Count - before} keys");
        }
        catch (Exception exception)
        {
            Log.Error($"[SnapshotExporter] Failed to export the preferences: {exception.Message}");
        }
    }

    public static void ExportToClipboard()
    {
        // The chained assignment gives json the exported text itself; the clipboard is not read
        // back.
        var json = Clipboard.Text = ExportToJson();
        Log.Info($"[SnapshotExporter] Copied {json.Length} characters to the clipboard");
    }

    public static string GetValueKind(object value) =>
        value switch
        {
            int or bool => RegistryEntry.DWord,
            long => RegistryEntry.QWord,
            float or double => RegistryEntry.Float,
            _ => RegistryEntry.Text,
        };

    /// <summary>
    /// The invariant culture writes 1.5 as "1.5" even where the locale uses a comma, which is the
    /// form RuntimeSnapshotApplier parses.
    /// </summary>
    private static RegistryEntry ToEntry(string key, object value) =>
        new()
        {
            Name = key,
            Value = Convert.ToString(value, CultureInfo.InvariantCulture),
            Kind = GetValueKind(value),
        };
}
