using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Engine.Storage;
using Orvane.Engine.Tasks;

namespace Orvane.Platform.RemoteConfiguration;

/// <summary>Serves the members of one JSON file in the data folder. Without the file there are no values.</summary>
public sealed class FileRemoteConfiguration : IRemoteConfiguration
{
    public const string FileName = "remote_config.json";

    // What is fetched ends up in the log and in every save.
    private const int LargestFile = 256 * 1024;

    private JsonObject values = [];

    public ServiceState State { get; private set; }

    public Task InitializeAsync()
    {
        State = ServiceState.Initialized;
        return Task.CompletedTask;
    }

    public async Task FetchAsync()
    {
        // Like a real service, it never answers within the call.
        await Wait.NextFrame();
        var folder = DataFolder.Current;
        var path = folder.PathOf(FileName);
        values = folder.Files.Exists(path) ? Parse(folder.Files.Read(path)) : [];
    }

    public string GetJson(string key, string fallback) => values[key] is { } value ? Json.Write(value) : fallback;

    private static JsonObject Parse(byte[] bytes)
    {
        if (bytes.Length > LargestFile)
            throw new InvalidDataException($"{FileName} is larger than {LargestFile} bytes.");
        var parsed = Json.ReadObject(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));

        // JSON can escape half of a UTF-16 pair, as in "\ud800", which no text can hold: such a value could be read
        // but never handed on. Written once now, every value is known to be whole.
        try
        {
            Json.Write(parsed);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"{FileName} has a text with half of a UTF-16 pair without the other, which no text can hold.",
                error
            );
        }
        return parsed;
    }
}
