using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Game.Player.Abilities;

/// <summary>Fills an ability's description with its numbers, and shows what the next star makes of them.</summary>
public sealed partial class AbilityDescriptionContext(AbilityState state)
{
    public const string COLOR_TAG = "#FFD500";
    private const string NextStarColor = "#D388FF";
    private const float WholeNumberTolerance = 0.01f;

    [GeneratedRegex(@"\$([^$]*)\$")]
    private static partial Regex Highlight { get; }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder { get; }

    public static string WrapInColor(string text) => $"<color={COLOR_TAG}>{text}</color>";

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
        // Written out in full, since a float's whole numbers reach far past those of a long; and never as "-0".
        if (Math.Abs(value - whole) < WholeNumberTolerance)
            return (whole == 0 ? 0 : whole).ToString("F0", CultureInfo.InvariantCulture);

        // From 1 on, the shortest text that reads back as the same float: what the designer wrote, digit for digit.
        return value < 1
            ? value.ToString("0.####", CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
    }

    public string Resolve(string template) =>
        Placeholder.Replace(
            ProcessColorTags(template),
            match => Describe(match.Groups[1].Value) is { } text ? WrapInColor(text) : match.Value
        );

    private string? Describe(string placeholder) =>
        placeholder switch
        {
            "value" => Scaled(state.Def.Value, state.Def.StarsAffectValue, asPercent: false),
            "value_percent" => Scaled(state.Def.Value, state.Def.StarsAffectValue, asPercent: true),
            "value_percent_minus_one" => Scaled(
                state.Def.Value,
                state.Def.StarsAffectValue,
                asPercent: true,
                offset: -1
            ),
            "duration" => state.Def.Duration.ToPlayerText(),
            "stack_limit" => FormatValue(
                state.GetStackLimit(),
                state.GetNextStarStackLimit(),
                state.Def.StarsAffectStacks,
                addPercent: false
            ),
            "chance" => Scaled(state.Def.Chance, state.Def.StarsAffectChance, asPercent: true),
            "stat_type" => LocalizationStrings.Get($"STAT_{state.Def.StatType}"),
            _ => null,
        };

    // Worked out again in decimal: in single precision, three stars on 6% come to 7.799999%.
    private string Scaled(float baseValue, bool scalesWithStars, bool asPercent, int offset = 0)
    {
        var perStar = scalesWithStars && state.Def.HasStars ? (decimal)state.Def.ScalePerStar : 0;
        return FormatValue(At(state.Stars), At(state.Stars + 1), scalesWithStars, asPercent);

        float At(int stars) => (float)(((decimal)baseValue * (stars * perStar + 1) + offset) * (asPercent ? 100 : 1));
    }
}
