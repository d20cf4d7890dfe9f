using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>A corner of a mesh, laid out as the renderer reads it. There is no normal: every face is flat.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Surface">The packed colour that light falls on, with its opacity.</param>
/// <param name="Shine">The packed colour that it gives off by itself; the fourth byte is how far wind moves it.</param>
public readonly record struct MeshVertex(Vector3 Position, uint Surface, uint Shine)
{
    public MeshVertex(Vector3 position, Color color, float glow = 0, float sway = 0)
        : this(position, color.Shaded(1 - glow).Pack(), color.Shaded(glow).WithAlpha(sway).Pack()) { }

    public bool IsSolid => Surface >> 24 == byte.MaxValue;

    /// <summary>Multiplied by the tint, with the flash added to its shine.</summary>
    public MeshVertex Coloured(Color tint, Color flash)
    {
        var (surface, shine) = (Unpack(Surface) * tint, Unpack(Shine) * tint.WithAlpha(1));
        shine = shine with { R = shine.R + flash.R, G = shine.G + flash.G, B = shine.B + flash.B };
        return new(Position, surface.Pack(), shine.Pack());
    }

    private static Color Unpack(uint packed) =>
        Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
}
