using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Tools.Balancing;

/// <summary>JSON for people: indented, and with enums by name.</summary>
internal static class Readable
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Json<T>(T value) => JsonSerializer.Serialize(value, Options);
}
