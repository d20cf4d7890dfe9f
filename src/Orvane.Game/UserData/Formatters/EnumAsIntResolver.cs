using System.Globalization;
using MessagePack;
using MessagePack.Formatters;

namespace Orvane.Game.UserData.Formatters;

/// <summary>Answers for every enum.</summary>
public sealed class EnumAsIntResolver : IFormatterResolver
{
    public static readonly EnumAsIntResolver Instance = new();

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = typeof(T).IsEnum
            ? new EnumAsIntFormatter<T>()
            : null;
    }
}

/// <summary>Stores an enum as its number. A number without a member is kept, as it may come from a newer version.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class EnumAsIntFormatter<T> : IMessagePackFormatter<T>
{
    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
        writer.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        (T)Enum.ToObject(typeof(T), reader.ReadInt32());
}
