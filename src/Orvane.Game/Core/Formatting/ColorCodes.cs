namespace Orvane.Game.Core.Formatting;

/// <summary>
/// Colours as the colour tags of rich text take them. The item screens and the event gain texts have always turned
/// channels into bytes each in their own way, and their codes stay as they were.
/// </summary>
public static class ColorCodes
{
    private const float ByteScale = 255;

    /// <summary>"#RRGGBB", each channel rounded to the nearest byte, a half to the even one.</summary>
    public static string RoundedRgb(Color color) => $"#{Rounded(color.R):X2}{Rounded(color.G):X2}{Rounded(color.B):X2}";

    /// <summary>"#RRGGBBAA", each channel cut down to its byte.</summary>
    public static string TruncatedRgba(Color color) =>
        $"#{Truncated(color.R):X2}{Truncated(color.G):X2}{Truncated(color.B):X2}{Truncated(color.A):X2}";

    private static int Rounded(float channel) =>
        (int)MathF.Round(Scalar.Clamp01(channel) * ByteScale, MidpointRounding.ToEven);

    private static int Truncated(float channel) => (int)(Scalar.Clamp01(channel) * ByteScale);
}
