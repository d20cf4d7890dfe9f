using System.Globalization;

namespace Orvane.Game.Core.Utilities;

/// <summary>Colours from hexadecimal text.</summary>
public static class ColorExtensions
{
    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a hash. Empty text, or another length, gives white.</summary>
    public static Color FromHex(this Color color, string? hex)
    {
        if (string.IsNullOrEmpty(hex))
            return Color.White;
        var digits = hex.Replace("#", "").Trim();
        if (digits.Length is 6 or 8)
            return Color.FromBytes(Pair(0), Pair(1), Pair(2), digits.Length == 8 ? Pair(3) : byte.MaxValue);

        Log.Warning($"Incorrect HEX: {digits}. RRGGBB or RRGGBBAA is expected.");
        return Color.White;

        byte Pair(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber);
    }
}
