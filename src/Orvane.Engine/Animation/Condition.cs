/*
 * Turns the text of a condition into alternatives, each a list of terms, and tests them against
 * parameter values. The text is split at "|" before "&", so "a & b | c" holds when a and b both
 * do, or when c does. One unreadable term makes TryParse reject the whole text, so Holds only
 * meets terms with names.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvane.Engine.Animation;

/// <summary>A test of animator parameters: "a", "!a" and "a=2", joined by "&amp;", with alternatives split by "|".</summary>
public sealed class Condition : IParsable<Condition>
{
    private readonly Term[][] alternatives;

    private Condition(Term[][] alternatives) => this.alternatives = alternatives;

    public static Condition Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var condition)
            ? condition
            : throw new FormatException("expected a condition such as \"isWalking & !isDead | AttackType=1\"");

    public static bool TryParse(string? text, IFormatProvider? provider, [MaybeNullWhen(false)] out Condition condition)
    {
        Term[][] alternatives = [.. (text ?? "").Split('|').Select(all => all.Split('&').Select(ReadTerm).ToArray())];
        // Empty or null text still yields one nameless term, so it is rejected instead of becoming
        // a condition that always holds; "a |" fails likewise.
        condition = alternatives.SelectMany(all => all).All(term => term.Name != "") ? new(alternatives) : null;
        return condition is not null;
    }

    public bool Holds(IReadOnlyDictionary<string, float> parameters)
    {
        foreach (var all in alternatives)
        {
            var holds = true;
            // A parameter that was never set counts as 0, so "!a" holds for it and "a" does not.
            foreach (var term in all)
                holds &= parameters.GetValueOrDefault(term.Name) == term.Value == term.MustEqual;
            if (holds)
                return true;
        }
        return false;
    }

    /// <summary>A term that cannot be read has no name.</summary>
    private static Term ReadTerm(string text) =>
        text.Split('=', StringSplitOptions.TrimEntries) switch
        {
            [['!', .. var name]] => new(name, 0, MustEqual: true),
            [var name] => new(name, 0, MustEqual: false),
            [var name, var number] when float.TryParse(number, CultureInfo.InvariantCulture, out var value) => new(
                name,
                value,
                MustEqual: true
            ),
            _ => new("", 0, MustEqual: false),
        };

    /// <summary>
    /// "a" is read as (a, 0, false), which any value but 0 meets, "!a" as (a, 0, true) and "a=2" as
    /// (a, 2, true).
    /// </summary>
    private readonly record struct Term(string Name, float Value, bool MustEqual);
}
