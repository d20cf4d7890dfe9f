using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Orvane.Desktop;

/// <summary>Options that take numbers within bounds, and say the bounds to a number outside them.</summary>
public static class NumberOption
{
    /// <summary>An option of one number, which is null when left out.</summary>
    public static Option<T?> Create<T>(string name, string description, T least, T most)
        where T : struct, INumber<T> =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            CustomParser = result => Parse(result, name, least, most) is [var value] ? value : null,
        };

    /// <summary>An option of one number, which is the fallback when left out.</summary>
    public static Option<T> Create<T>(string name, string description, T least, T most, T fallback)
        where T : struct, INumber<T> =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result => Parse(result, name, least, most) is [var value] ? value : fallback,
        };

    /// <summary>An option of numbers, repeated or following it, which is empty when left out.</summary>
    public static Option<T[]> Many<T>(string name, string description, T least, T most)
        where T : struct, INumber<T> =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            AllowMultipleArgumentsPerToken = true,
            CustomParser = result => Parse(result, name, least, most),
        };

    /// <summary>
    /// The value for a rule between options, which can only be judged when each was understood: null for one left out
    /// or refused (whose refusal is already reported).
    /// </summary>
    public static T? Given<T>(CommandResult command, Option<T> option)
    {
        try
        {
            return command.GetValue(option);
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    private static T[] Parse<T>(ArgumentResult result, string name, T least, T most)
        where T : struct, INumber<T>
    {
        var values = new T[result.Tokens.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var text = result.Tokens[i].Value;
            if (
                !T.TryParse(text, CultureInfo.InvariantCulture, out values[i])
                || !(values[i] >= least && values[i] <= most)
            )
            {
                var kind = T.CreateTruncating(0.5) == T.Zero ? "a whole number" : "a number";
                result.AddError($"Option '{name}' takes {kind} from {Text(least)} to {Text(most)}, not '{text}'.");
                return [];
            }
        }
        return values;
    }

    private static string Text<T>(T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);
}
