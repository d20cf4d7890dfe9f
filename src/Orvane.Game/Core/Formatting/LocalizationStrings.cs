namespace Orvane.Game.Core.Formatting;

/// <summary>Localised texts. Callers fill placeholders such as "{value}" by plain replacement.</summary>
public static class LocalizationStrings
{
    public static string Get(string key) => Texts.Get(key);

    /// <summary>The text with its "{value}" filled in.</summary>
    public static string Get(string key, object value) => Get(key).Replace("{value}", $"{value}");
}
