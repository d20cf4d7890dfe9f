using System.Globalization;

namespace Orvane.Game.UserData.Legacy;

/// <summary>Fills leaves from the keys of the earlier save. A key that is absent, or of another kind, gives the fallback.</summary>
internal static class LegacyPreferences
{
    public static void Load(this UdValue<int> leaf, string key, int fallback = 0) =>
        leaf.Value = Preferences.GetInt(key, fallback);

    public static void Load(this UdValue<float> leaf, string key, float fallback = 0) =>
        leaf.Value = Preferences.GetFloat(key, fallback);

    public static void Load(this UdValue<bool> leaf, string key, bool fallback = false) =>
        leaf.Value = ReadBoolean(key, fallback);

    public static void Load(this UdValue<double> leaf, string key) => leaf.Value = ReadDouble(key);

    public static void Load(this UdValue<string> leaf, string key) => leaf.Value = Preferences.GetString(key);

    public static bool ReadBoolean(string key, bool fallback = false) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    public static double ReadDouble(string key) =>
        double.TryParse(Preferences.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>The JSON under the key; null when there is none.</summary>
    public static T? ReadJson<T>(string key)
        where T : class => Preferences.GetString(key) is { Length: > 0 } text ? Json.Read<T>(text) : null;

    /// <summary>The records in order, up to a null one, which is an error.</summary>
    public static IEnumerable<T> Records<T>(T?[]? records)
        where T : class =>
        (records ?? []).Select(record => record ?? throw new InvalidDataException("A record is null."));

    /// <summary>Every key that starts with the prefix, with the name that follows it.</summary>
    public static IEnumerable<(string Key, string Name)> KeysStartingWith(string prefix) =>
        Preferences
            .All.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(key => (key, key[prefix.Length..]));
}
