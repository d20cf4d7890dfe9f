using Orvane.Engine.Maths;

namespace Orvane.Engine.UI.Text;

/// <summary>A letter or an inline sprite with its style; with neither, a line break. Sizes are before shrinking.</summary>
internal readonly record struct Piece(
    Letter? Letter,
    Sprite? Sprite,
    float Size,
    Color? Color,
    float Rise,
    bool IsStruck
)
{
    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.25f;

    // Outlines thicken the letters, so they stand a little further apart than the font says.
    private const float Tracking = 0.012f;
    private const float SpriteGap = 0.1f;

    public bool IsBreak => Letter is null && Sprite is null;
    public bool IsSpace => Letter?.CodePoint == ' ';
    public Vector2 SpriteSize => Sprite is null ? default : Sprite.Size / Sprite.Size.Y * SpriteHeight * Size;

    public float Advance =>
        Letter is not null ? (Letter.Advance + Tracking) * Size : (IsBreak ? 0 : SpriteSize.X + SpriteGap * Size);
}
