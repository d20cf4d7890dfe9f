using System.Text.Json;
using System.Text.Json.Serialization;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Storage;

/// <summary>The stored form of <see cref="Preferences"/>: one JSON object for each kind of value.</summary>
internal sealed class PreferenceFile
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly IFileSystem files = DataFolder.Current.Files;
    private readonly string path = DataFolder.Current.PathOf(Preferences.FileName);
    private byte[] stored;

    public PreferenceFile()
    {
        try
        {
            Load();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] Cannot read {path}, so the defaults apply: {exception.Message}");
            Log.Guard(() => files.KeepAside(path));
        }
        stored = Encode();
        Runtime.Current.Lifetime.OnEnd(FlushChanges);
    }

    public SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public void Flush()
    {
        try
        {
            var bytes = Encode();
            files.WriteAtomically(path, bytes);
            stored = bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] Cannot write {path}: {exception.Message}");
        }
    }

    private void FlushChanges()
    {
        if (!Encode().AsSpan().SequenceEqual(stored))
            Flush();
    }

    private void Load()
    {
        if (!files.Exists(path))
            return;
        var kinds =
            JsonSerializer.Deserialize<Kinds>(files.Read(path), Format)
            ?? throw new JsonException("The file holds null.");
        Add(kinds.Integers);
        Add(kinds.Floats);
        Add(kinds.Texts);
    }

    private void Add<T>(Dictionary<string, T> entries)
    {
        foreach (var (key, value) in entries)
            if (value is not null)
                Values[key] = value;
    }

    private byte[] Encode() =>
        JsonSerializer.SerializeToUtf8Bytes(new Kinds(OfKind<int>(), OfKind<float>(), OfKind<string>()), Format);

    private Dictionary<string, T> OfKind<T>() =>
        Values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private sealed record Kinds(
        Dictionary<string, int> Integers,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Texts
    );
}
