using Orvane.Engine.Maths;

namespace Orvane.Engine.UI;

/// <summary>Colours for the corners of every letter, which multiply the text's own.</summary>
public readonly record struct TextGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public static TextGradient Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);
}
