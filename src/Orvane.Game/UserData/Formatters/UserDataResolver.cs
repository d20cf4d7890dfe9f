/*
 * Resolves formatters for saved data by trying three sources in turn: its own map, the collection
 * resolver, then the enum resolver. The answer is cached per type, null included.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Orvane.Game.UserData.Formatters;

/// <summary>Finds the formatter of each of the game's own stored types.</summary>
public sealed class UserDataResolver : IFormatterResolver
{
    public static readonly UserDataResolver Instance = new();

    private static readonly Dictionary<Type, IMessagePackFormatter> FormatterMap = new()
    {
        [typeof(Vector3Ud)] = new Vector3UdFormatter(),
    };

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        /// <summary>
        /// A type missing from the map gives null here and falls through; an enum passes both
        /// earlier sources before it gets its formatter.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter =
            FormatterMap.GetValueOrDefault(typeof(T)) as IMessagePackFormatter<T>
            ?? AotCollectionResolver.Instance.GetFormatter<T>()
            ?? EnumAsIntResolver.Instance.GetFormatter<T>();
    }
}
