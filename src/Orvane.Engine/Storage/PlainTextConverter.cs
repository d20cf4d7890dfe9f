using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine.Storage;

/// <summary>Escapes quotes, backslashes and control characters only; even the framework's laxest encoder escapes emoji.</summary>
internal sealed class PlainTextConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        // A raw value would break the layout of indented text, which only people read.
        if (writer.Options.Indented)
        {
            writer.WriteStringValue(value);
            return;
        }

        var text = new StringBuilder("\"");
        foreach (var rune in value.EnumerateRunes())
            text.Append(Escape(rune));
        writer.WriteRawValue(text.Append('"').ToString(), skipInputValidation: true);
    }

    private static string Escape(Rune rune) =>
        rune.Value switch
        {
            '"' => "\\\"",
            '\\' => @"\\",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            < ' ' => $@"\u{rune.Value:x4}",
            _ => rune.ToString(),
        };
}
