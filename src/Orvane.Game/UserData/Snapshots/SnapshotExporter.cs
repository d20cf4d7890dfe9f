using System.Globalization;

namespace Orvane.Game.UserData.Snapshots;

/// <summary>Turns the stored preferences into a snapshot, ready to paste into a <see cref="SnapshotStore"/>.</summary>
public static class SnapshotExporter
{
    public static string ExportToJson()
    {
        var snapshot = new PreferenceSnapshot
        {
            Name = FormattableString.Invariant($"export_{Clock.UtcNow.ToLocalTime():yyyyMMdd_HHmmss}"),
            CreatedAtIso = Clock.UtcNow.ToString("o"),
            Entries = [.. Preferences.All.Select(entry => ToEntry(entry.Key, entry.Value))],
        };
        Log.Info($"[SnapshotExporter] Exported {snapshot.Entries.Count} keys");
        return Json.Write(snapshot);
    }

    public static void ExportToClipboard()
    {
        var json = Clipboard.Text = ExportToJson();
        Log.Info($"[SnapshotExporter] Copied {json.Length} characters to the clipboard");
    }

    public static string GetValueKind(object value) =>
        value switch
        {
            int or bool => RegistryEntry.DWord,
            long => RegistryEntry.QWord,
            _ => RegistryEntry.Text,
        };

    private static RegistryEntry ToEntry(string key, object value) =>
        new()
        {
            Name = key,
            Value = Convert.ToString(value, CultureInfo.InvariantCulture),
            Kind = GetValueKind(value),
        };
}
