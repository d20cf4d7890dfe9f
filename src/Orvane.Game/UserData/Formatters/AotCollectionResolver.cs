/*
 * Looks up a ready-made formatter for a few string-keyed dictionaries and for string lists.
 * GetFormatter reads a per-type cache, which searches the fixed array once.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Orvane.Game.UserData.Formatters;

/// <summary>Answers for the collections that leaves hold, so that no formatter has to be generated at run time.</summary>
public sealed class AotCollectionResolver : IFormatterResolver
{
    public static readonly AotCollectionResolver Instance = new();

    private static readonly IMessagePackFormatter[] Formatters =
    [
        new DictionaryFormatter<string, int>(),
        new DictionaryFormatter<string, string>(),
        new DictionaryFormatter<string, bool>(),
        new DictionaryFormatter<string, float>(),
        new DictionaryFormatter<string, double>(),
        new ListFormatter<string>(),
    ];

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        /// <summary>
        /// Runs once for each T and keeps the first match: Dictionary&lt;string, int&gt; finds one,
        /// Dictionary&lt;string, long&gt; gets null, which lets a caller try another resolver.
        /// </summary>
        public static readonly IMessagePackFormatter<T>? Formatter = Formatters
            .OfType<IMessagePackFormatter<T>>()
            .FirstOrDefault();
    }
}
