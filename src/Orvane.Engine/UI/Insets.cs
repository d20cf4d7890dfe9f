using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>Room on four sides. Its text form is "all", "vertical horizontal" or "top right bottom left".</summary>
public readonly record struct Insets(float Top, float Right, float Bottom, float Left) : IContentValue<Insets>
{
    private const string Expected =
        "expected one, two or four numbers: all sides; vertical, horizontal; or top, right, bottom, left";

    public Vector2 BottomLeft => new(Left, Bottom);
    public Vector2 TopRight => new(Right, Top);
    public Vector2 Total => BottomLeft + TopRight;

    /// <summary>Content may also write the numbers as a list.</summary>
    public static Insets Read(ContentNode node, ContentReader reader) =>
        TryParse(
            node is ListNode list ? string.Join(' ', list.Items.Select(item => item.AsText())) : node.AsText(),
            out var insets
        )
            ? insets
            : throw node.Error(Expected);

    public static Insets Parse(string text) =>
        TryParse(text, out var insets) ? insets : throw new FormatException(Expected);

    public static bool TryParse([NotNullWhen(true)] string? text, out Insets insets)
    {
        var numbers = Array.ConvertAll(
            (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN
        );
        var valid = numbers.Length is 1 or 2 or 4 && numbers.All(float.IsFinite);
        insets = valid ? new(Side(0), Side(1), Side(2), Side(3)) : default;
        return valid;

        float Side(int index) => numbers[index % numbers.Length];
    }

    /// <summary>The room before the content: to its left, or above it.</summary>
    public float Lead(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
