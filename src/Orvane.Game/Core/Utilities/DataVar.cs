/*
 * Reads the preference once, at construction, then serves reads from an observable in memory and
 * passes each assignment through SaveValue. Saving and loading pick the stored form by type, so
 * their branches must stay in step: int and float as numbers, a bool as 0 or 1, a double as
 * culture-invariant text, a string as it is, the rest as JSON. LoadValue only returns what it
 * reads and leaves the held value alone.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvane.Game.Core.Utilities;

/// <summary>
/// A reactive value under one stored preference, in the format of the earlier, preference-based save. Every set writes
/// the preferences to disk. Stored text that cannot be read gives the default.
/// </summary>
public sealed class DataVar<T>
{
    /// <summary>
    /// Neither 0 nor 1, so that LoadBoolean can tell a missing number from a stored false.
    /// </summary>
    private const int NotABoolean = -1;

    private readonly string key;
    private readonly Observable<T> current;

    public DataVar(string key, T defaultValue)
    {
        this.key = key;
        current = new Observable<T>(Preferences.Has(key) ? LoadValue(defaultValue) : defaultValue);
    }

    public T Value
    {
        get => current.Value;
        set
        {
            current.Value = value;
            SaveValue();
        }
    }

    public static bool IsListOrArray() =>
        typeof(T).IsArray || (typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition() == typeof(List<>));

    /// <summary>
    /// Call this after changing the held object in place, such as adding to a list, since only an
    /// assignment to Value saves by itself.
    /// </summary>
    public void SaveValue()
    {
        var value = current.Peek();
        if (value is int number)
            Preferences.SetInt(key, number);
        else if (value is float fraction)
            Preferences.SetFloat(key, fraction);
        else if (value is bool flag)
            Preferences.SetInt(key, flag ? 1 : 0);
        else
            Preferences.SetString(key, ToText(value));
        Preferences.Flush();
    }

    public T LoadValue(T defaultValue)
    {
        Log.Info($"Loaded value {key}");
        // The default's runtime type picks the reader, so a null default can reach only the last
        // two arms.
        object? loaded = defaultValue switch
        {
            int number => Preferences.GetInt(key, number),
            float fraction => Preferences.GetFloat(key, fraction),
            bool => LoadBoolean(),
            double => double.TryParse(
                Preferences.GetString(key),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var parsed
            )
                ? parsed
                : null,
            _ when typeof(T) == typeof(string) => Preferences.All.GetValueOrDefault(key) as string,
            _ => LoadJson(Preferences.GetString(key)),
        };
        // A null from a reader, as for a double stored as "abc", fails this test and gives the
        // default.
        return loaded is T value ? value : defaultValue;
    }

    private static string ToText(T value) =>
        value switch
        {
            double number => number.ToString(CultureInfo.InvariantCulture),
            _ when typeof(T) == typeof(string) => value as string ?? "",
            _ => IsListOrArray() ? Json.Write(new Wrapper(value)) : Json.Write(value),
        };

    /// <summary>
    /// Without a stored 0 or 1 the text decides: "True" gives true, and text that does not parse
    /// gives null.
    /// </summary>
    private bool? LoadBoolean() =>
        Preferences.GetInt(key, NotABoolean) switch
        {
            0 => false,
            1 => true,
            _ => bool.TryParse(Preferences.GetString(key), out var parsed) ? parsed : null,
        };

    private object? LoadJson(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            // An older writer stored lists bare.
            var isWrapped = IsListOrArray() && !text.TrimStart().StartsWith('[');
            // A bare list such as [1,2] is read as T itself, while one saved by ToText is a JSON
            // object and is unwrapped.
            return isWrapped ? (Json.Read<Wrapper>(text) is { } wrapper ? wrapper.Data : null) : Json.Read<T>(text);
        }
        catch (JsonException exception)
        {
            var problem = IsListOrArray()
                ? $"JSON is not an object. Key='{key}', json='{text}'"
                : $"Failed to parse object JSON for key '{key}': {exception.Message}";
            Log.Error($"[DataVar<{typeof(T).Name}>] {problem}");
            return null;
        }
    }

    private sealed record Wrapper(T Data);
}
