using Orvane.Engine.Loop;

namespace Orvane.Engine.Storage;

/// <summary>
/// A few device-level values, kept in the data folder. Each key holds an integer, a float or a text; reading it as
/// another kind gives the fallback. Changes reach the disk at <see cref="Flush"/>, and when the run ends.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Every stored value, ordered by key.</summary>
    public static IReadOnlyDictionary<string, object> All => Values;

    private static SortedDictionary<string, object> Values => PerRun<PreferenceFile>.Value.Values;

    /// <summary>
    /// The stored file that could not be loaded, so that the defaults apply, and what became of it; null when it loaded
    /// or there was none.
    /// </summary>
    public static PreferencesTrouble? Trouble => PerRun<PreferenceFile>.Value.Found;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void SetFloat(string key, float value) => Values[key] = value;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void Delete(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>
    /// Writes the values to disk. A failure is logged, and the file keeps what it held; a file that could not be loaded
    /// is kept aside first, and while it cannot be, nothing is written over it.
    /// </summary>
    public static void Flush() => PerRun<PreferenceFile>.Value.Flush();

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;
}
