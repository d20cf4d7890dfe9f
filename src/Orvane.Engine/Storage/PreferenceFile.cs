using System.Text.Json;
using System.Text.Json.Serialization;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Storage;

/// <summary>
/// The stored form of <see cref="Preferences"/>: one JSON object for each kind of value. A file that could not be
/// loaded is kept, whole, before anything is written in its place; reading alone never changes the folder.
/// </summary>
internal sealed class PreferenceFile
{
    /// <summary>Added to the name of a file that could not be read when it is moved out of the way.</summary>
    public const string UnreadableSuffix = ".unreadable";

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
    private Trouble trouble;

    public PreferenceFile()
    {
        trouble = LoadWhatCanBe();
        if (trouble is Trouble.Damaged or Trouble.Unreadable)
            Found = new PreferencesTrouble { Path = path, IsUnreadable = trouble == Trouble.Unreadable };
        stored = Encode();
        Runtime.Current.Lifetime.OnEnd(FlushChanges);
    }

    private Trouble LoadWhatCanBe()
    {
        // A folder that may not be searched hides the file, and a write could land over it should the folder open later.
        if (!files.CanLookIn(DataFolder.Current.Root))
        {
            Log.Error(
                $"[Preferences] Cannot look in {DataFolder.Current.Root}, so the defaults apply and none is written"
            );
            return Trouble.InTheWay;
        }
        try
        {
            Load();
            return Trouble.None;
        }
        catch (JsonException exception)
        {
            Log.Error($"[Preferences] Cannot understand {path}, so the defaults apply: {exception.Message}");
            return Trouble.Damaged;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Out of reach is not the same as damaged: the file may well be whole, so it is moved, never copied.
            Log.Error($"[Preferences] Cannot read {path}, so the defaults apply: {exception.Message}");
            return Trouble.Unreadable;
        }
    }

    private enum Trouble
    {
        None,

        /// <summary>The file reads but does not parse: a copy is kept before the first write.</summary>
        Damaged,

        /// <summary>The file could not be read: it is moved to a name of its own before the first write.</summary>
        Unreadable,

        /// <summary>The file could not be kept aside, or its folder not searched, so this run writes nothing over it.</summary>
        InTheWay,
    }

    public SortedDictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>What the load found wrong with the file, or null when it loaded or there was none.</summary>
    public PreferencesTrouble? Found { get; }

    public void Flush()
    {
        if (!KeepAside())
            return;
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

    // Whether the file may now be written: what could not be loaded has been kept.
    private bool KeepAside()
    {
        if (trouble is Trouble.None or Trouble.InTheWay)
            return trouble == Trouble.None;
        try
        {
            if (files.Exists(path))
            {
                var kept = trouble == Trouble.Damaged ? files.KeepAside(path) : files.MoveAside(path, UnreadableSuffix);
                Log.Info($"[Preferences] Kept the preferences that could not be loaded as {kept}");
                Found!.KeptAs = kept;
            }
            trouble = Trouble.None;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(
                $"[Preferences] Cannot keep {path} aside, so this run's preferences are not written over it: "
                    + exception.Message
            );
            trouble = Trouble.InTheWay;
            Found!.CannotBeKept = true;
        }
        Found!.IsSettled = true;
        return trouble == Trouble.None;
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
