using System.Globalization;
using System.Text.Json;
using Orvane.Engine.Localisation;
using Orvane.Engine.Storage;

namespace Orvane.Desktop.Launching;

/// <summary>
/// The language a data folder's player chose, read before the game has run: straight from its preferences file, with
/// no lock taken and nothing loaded, moved or written, since the folder may well belong to another copy of the game.
/// </summary>
public static class ChosenLanguage
{
    // The preferences keep their texts under this name, beside the integers and the floats.
    private const string TextsOfPreferences = "texts";

    /// <summary>The stored choice where the content has texts in it; else the system's, where it has those; else the fallback.</summary>
    public static string Of(string dataFolder, IReadOnlyList<string> locales)
    {
        string?[] wanted = [Stored(dataFolder), CultureInfo.CurrentUICulture.TwoLetterISOLanguageName];
        return wanted.FirstOrDefault(locale => locale is not null && locales.Contains(locale)) ?? Texts.FallbackLocale;
    }

    private static string? Stored(string dataFolder)
    {
        try
        {
            // Anything but a file, such as a pipe that would wait for a writer, is refused rather than read.
            using var stored = JsonDocument.Parse(new DiskFiles().Read(Path.Combine(dataFolder, Preferences.FileName)));
            return
                stored.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(TextsOfPreferences, out var texts)
                && texts.ValueKind == JsonValueKind.Object
                && texts.TryGetProperty(Texts.LocalePreference, out var locale)
                && locale.ValueKind == JsonValueKind.String
                ? locale.GetString()
                : null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            return null;
        }
    }
}
