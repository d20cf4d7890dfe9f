/*
 * Draws one sprite, whole or partly filled, by choosing between the painter's Sector, Sliced and
 * Sprite. Draw first settles the sprite and its box, then FilledPart turns a straight fill into a
 * box that crops the picture without squeezing it. Radial fills go by a signed share instead.
 */
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>The way a partly filled image grows. The radial ones start at the top.</summary>
public enum Fill
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted sprite. A sliced one fills the rectangle; any other keeps its shape inside it unless stretched.</summary>
public sealed class Image : Visual
{
    [Authored]
    private bool stretch;

    /// <summary>Scales the corners and edges of a sliced sprite.</summary>
    [Authored]
    private float sliceScale = 1;

    [Authored]
    public Sprite? Sprite
    {
        get;
        set
        {
            // Setting the same sprite again reports no change of content.
            if (field == value)
                return;
            field = value;
            ContentChanged();
        }
    }

    [Authored]
    public Fill Fill { get; set; }

    [Authored]
    public float FillAmount
    {
        get;
        // NaN, such as from 0 / 0, becomes an empty fill, which Draw skips.
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    /// <summary>
    /// A sliced sprite adapts to its rectangle, so it asks for no size, like a missing one.
    /// </summary>
    public override float Preferred(Axis axis) => Sprite is { IsSliced: false } ? Sprite.Size.Along(axis) : 0;

    public override void Draw(UiPainter painter)
    {
        // A button's override on the same object replaces the sprite for drawing only; Preferred
        // and SetNativeSize keep to Sprite.
        if ((Object.Find<Button>()?.SpriteOverride ?? Sprite) is not { } sprite || FillAmount == 0)
            return;
        var box = Rect.Bounds;
        // The tighter side decides: a 100 by 50 sprite in a 200 by 200 box gets min(2, 4) = 2 and
        // is drawn 200 by 100, centred.
        if (!sprite.IsSliced && !stretch)
            box = UiBox.Around(
                box.Center,
                sprite.Size * Math.Min(box.Size.X / sprite.Size.X, box.Size.Y / sprite.Size.Y)
            );

        // A partial radial fill comes before slicing, so a sliced sprite is drawn unsliced while
        // it is partly filled this way.
        if (FillAmount < 1 && Fill is Fill.Clockwise or Fill.Anticlockwise)
            painter.Sector(sprite, box, Fill == Fill.Clockwise ? FillAmount : -FillAmount, Color);
        else if (sprite.IsSliced)
            painter.Sliced(sprite, box, sliceScale, FilledPart(box), Color);
        else
            painter.Sprite(sprite, box, FilledPart(box), Color);
    }

    /// <summary>
    /// Moves only the edge that grows: in a box 200 wide, a quarter filled to the right ends at 50,
    /// and to the left starts at 150. The last case is Down, since radial fills get here only when
    /// full.
    /// </summary>
    private UiBox FilledPart(UiBox box) =>
        Fill switch
        {
            _ when FillAmount == 1 => UiBox.Everything,
            Fill.Right => box with { Max = box.At(new(FillAmount, 1)) },
            Fill.Left => box with { Min = box.At(new(1 - FillAmount, 0)) },
            Fill.Up => box with { Max = box.At(new(1, FillAmount)) },
            _ => box with { Min = box.At(new(0, 1 - FillAmount)) },
        };
}
