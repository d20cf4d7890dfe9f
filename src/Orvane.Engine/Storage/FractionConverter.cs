using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine.Storage;

/// <summary>Writes 2 as 2.0, so that a reader can tell a fraction from an integer, and refuses numbers that overflow.</summary>
internal sealed class FractionConverter<T> : JsonConverter<T>
    where T : struct, IFloatingPointIeee754<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var isNumber = reader.TokenType == JsonTokenType.Number;
        if (isNumber && T.TryParse(reader.ValueSpan, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value))
            return value;

        // Without a message, the serialiser words one that names the member and its position.
        throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!T.IsFinite(value))
            writer.WriteStringValue(text);
        else
            JsonElement.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0").WriteTo(writer);
    }
}
