using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Engine.Storage;

/// <summary>
/// The game's one JSON dialect: public fields and properties by name, enums as numbers, fractions always with a point
/// or an exponent, and only the escapes that JSON demands. Unreadable text throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FractionConverter<float>(), new FractionConverter<double>(), new PlainTextConverter() },
    };

    private static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true, NewLine = "\n" };

    public static string Write(object? value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Options);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Parses text that must be one JSON object, with no member named twice.</summary>
    public static JsonObject ReadObject(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false })
                    as JsonObject
                ?? throw new JsonException("The text is not a JSON object.");
        }
        catch (InvalidOperationException error)
        {
            // Comparing member names reads them, and a name that escapes half of a UTF-16 pair, as "\ud800", cannot be.
            throw new JsonException(
                "A member's name has half of a UTF-16 pair without the other, which no text can hold.",
                error
            );
        }
    }
}
