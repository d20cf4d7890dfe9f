/*
 * Builds a command-line option that accepts a number only within two inclusive bounds, so a caller
 * gets either a value in range or null.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;

namespace Orvane.Tools.Balancing;

/// <summary>Options that take a number within bounds, and are null when left out.</summary>
internal static class NumberOption
{
    public static Option<T?> Create<T>(string name, string description, T least, T most)
        where T : struct, INumber<T> =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            CustomParser = result =>
            {
                var text = result.Tokens[0].Value;
                // The invariant culture reads 0.5 alike under every locale; NaN fails both
                // comparisons and so is refused.
                if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most)
                    return value;

                result.AddError($"Option '{name}' takes a number from {least} to {most}, not '{text}'.");
                return null;
            },
        };
}
