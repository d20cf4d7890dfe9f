using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Game.Player.Abilities;

/// <summary>Fills an ability's description with its numbers, and shows what the next star makes of them.</summary>
public sealed partial class AbilityDescriptionContext(AbilityState state)
{
    private const string HighlightColor = "#FFD500";
    private const string NextStarColor = "#D388FF";
    private const float WholeNumberTolerance = 0.01f;

    [GeneratedRegex(@"\$([^$]*)\$")]
    private static partial Regex Highlight { get; }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder { get; }

    public static string WrapInColor(string text) => $"<color={HighlightColor}>{text}</color>";

    /// <summary>Highlights whatever stands between two dollar signs.</summary>
    public static string ProcessColorTags(string text) =>
        Highlight.Replace(text, match => WrapInColor(match.Groups[1].Value));

    public static string FormatValue(float currentValue, float nextValue, bool scalesWithStars, bool addPercent)
    {
        var unit = addPercent ? "%" : "";
        var current = FormatNumber(currentValue) + unit;
        return scalesWithStars && !Scalar.Approximately(currentValue, nextValue)
            ? $"{current}<color={NextStarColor}> > {FormatNumber(nextValue)}{unit}</color>"
            : current;
    }

    public static string FormatNumber(float value)
    {
        var whole = MathF.Round(value);
        if (Math.Abs(value - whole) < WholeNumberTolerance)
            return ((long)whole).ToString(CultureInfo.InvariantCulture);

        // Seven digits are all that a float knows; an eighth would be noise.
        return value.ToString(value < 1 ? "0.####" : "G7", CultureInfo.InvariantCulture);
    }

    public string Resolve(string template) =>
        Placeholder.Replace(
            ProcessColorTags(template),
            match => Describe(match.Groups[1].Value) is { } text ? WrapInColor(text) : match.Value
        );

    private string? Describe(string placeholder) =>
        placeholder switch
        {
            "value" => FormatValue(
                state.GetValue(),
                state.GetNextStarValue(),
                state.Def.StarsAffectValue,
                addPercent: false
            ),
            "value_percent" => Percent(state.GetValue(), state.GetNextStarValue(), state.Def.StarsAffectValue),
            "value_percent_minus_one" => Percent(
                state.GetValue(),
                state.GetNextStarValue(),
                state.Def.StarsAffectValue,
                offset: -100
            ),
            "duration" => state.Def.Duration.ToString("G7", CultureInfo.InvariantCulture),
            "stack_limit" => FormatValue(
                state.GetStackLimit(),
                state.GetNextStarStackLimit(),
                state.Def.StarsAffectStacks,
                addPercent: false
            ),
            "chance" => Percent(state.GetChance(), state.GetNextStarChance(), state.Def.StarsAffectChance),
            "stat_type" => LocalizationStrings.Get($"STAT_{state.Def.StatType}"),
            _ => null,
        };

    // In decimal, which keeps seven digits of the float: taking 100 off a float would bring its noise to the front.
    private static string Percent(float current, float next, bool scalesWithStars, int offset = 0) =>
        FormatValue(
            (float)((decimal)current * 100 + offset),
            (float)((decimal)next * 100 + offset),
            scalesWithStars,
            addPercent: true
        );
}
