/*
 * Builds command-line options whose values must be names of an enum, in any letter case. Both
 * factories pass their tokens to one parser, which either converts them all or records an error
 * and yields an empty array.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Orvane.Tools.Balancing;

/// <summary>Keeps an option to the names of an enum, which the parser would let any number stand in for.</summary>
internal static class EnumOptions
{
    public static Option<T?> One<T>(string name, string description)
        where T : struct, Enum =>
        new(name)
        {
            // A refused name leaves an empty array, which becomes null here; the error is already
            // on the result.
            Description = description,
            CustomParser = result => Parse<T>(result, name) is [var value] ? value : null,
        };

    public static Option<T[]> Many<T>(string name, string helpName, string description)
        where T : struct, Enum =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result => Parse<T>(result, name),
        };

    private static T[] Parse<T>(ArgumentResult result, string option)
        where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        // Enum.Parse would also take names joined by commas, so each token must equal a single
        // name before it is parsed.
        if (
            result.Tokens.FirstOrDefault(token => !names.Contains(token.Value, StringComparer.OrdinalIgnoreCase))
            is not { } unknown
        )
            return [.. result.Tokens.Select(token => Enum.Parse<T>(token.Value, ignoreCase: true))];

        result.AddError($"Option '{option}' takes one of {string.Join(", ", names)}; not '{unknown.Value}'.");
        return [];
    }
}
