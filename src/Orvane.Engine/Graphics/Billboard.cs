using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

public enum SpriteShape
{
    Soft,
    Disc,
    Star,
    Ring,
    Square,
}

/// <summary>A flat shape in the world that faces the camera. An additive one lights up what is behind it.</summary>
public readonly record struct Billboard(
    Vector3 Position,
    float Size,
    Color Color,
    SpriteShape Shape = SpriteShape.Soft,
    float Roll = 0,
    bool IsAdditive = false
);
