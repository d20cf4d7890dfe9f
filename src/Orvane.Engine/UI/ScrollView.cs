using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;

namespace Orvane.Engine.UI;

/// <summary>
/// Moves a content rectangle, anchored to the top or the left of its parent, by drag and wheel. A released drag
/// glides on.
/// </summary>
public sealed class ScrollView : UiComponent, IDraggable, IWheelHandler
{
    private const float UnitsPerNotch = 140;
    private const float Friction = 9;
    private const float RestingSpeed = 5;
    private const float SpeedSmoothing = 0.5f;
    private const float ShortestThumb = 0.1f;

    [Authored]
    private UiRect content = null!;

    [Authored]
    private Axis axis = Axis.Vertical;

    /// <summary>Shows the visible part within its parent, which is hidden while everything fits.</summary>
    [Authored]
    private UiRect? thumb;

    private float speed;
    private float draggedThisFrame;
    private bool isDragging;
    private bool isDraggingThumb;

    public Axis Axis => axis;
    public UiRect Content => content;

    /// <summary>How far it is scrolled from the start, in units.</summary>
    public float Offset
    {
        get => content.Position.Along(axis) * Sign;
        set
        {
            content.Position = content.Position.With(axis, Math.Clamp(value, 0, Range) * Sign);
            ShowThumb();
        }
    }

    /// <summary>0 at the top or left, 1 at the far end.</summary>
    public float Progress
    {
        get => Range > 0 ? Scalar.Clamp01(Offset / Range) : 0;
        set
        {
            Rect.LayOutNow();
            (speed, Offset) = (0, value * Range);
        }
    }

    private float Sign => axis == Axis.Vertical ? 1 : -1;
    private UiRect Window => content.Parent ?? Rect;
    private float Range => Math.Max(0, (content.Size - Window.Size).Along(axis));

    /// <summary>Scrolls so that a rectangle of the content is as near the middle as it can be.</summary>
    public void Reveal(UiRect target)
    {
        Rect.LayOutNow();
        speed = 0;
        Offset += (Window.Bounds.Center - Window.ToLocal(target.ScreenBounds.Center)).Along(axis) * Sign;
    }

    void IWheelHandler.OnWheel(float notches) => speed -= notches * UnitsPerNotch * Friction;

    void IDraggable.OnDragBegin(PointerEvent pointer)
    {
        (isDragging, speed) = (true, 0);
        isDraggingThumb =
            thumb?.Parent is { IsLive: true } track && track.ScreenBounds.Grown(8).Contains(pointer.Position);
    }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        var moved =
            (Rect.ToLocal(pointer.Position) - Rect.ToLocal(pointer.Position - pointer.Delta)).Along(axis) * Sign;
        if (isDraggingThumb)
            Offset -= moved * content.Size.Along(axis) / Window.Size.Along(axis);
        else
        {
            Offset += moved;
            draggedThisFrame += moved;
        }
    }

    void IDraggable.OnDragEnd(PointerEvent pointer) => isDragging = false;

    protected override void OnCreate() => Rect.LaidOut += () => Offset = Offset;

    protected override void OnDisable() => (isDragging, speed) = (false, 0);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (isDragging && seconds > 0)
            speed = float.Lerp(speed, draggedThisFrame / seconds, SpeedSmoothing);
        else if (Math.Abs(speed) > RestingSpeed)
        {
            var slower = speed * MathF.Exp(-Friction * seconds);
            Offset += (speed - slower) / Friction;
            speed = Progress is > 0 and < 1 ? slower : 0;
        }
        draggedThisFrame = 0;
    }

    private void ShowThumb()
    {
        if (thumb?.Object.Parent is not { } track)
            return;
        track.Active = Range > 1;
        if (!track.Active)
            return;
        var length = Math.Max(ShortestThumb, Window.Size.Along(axis) / content.Size.Along(axis));
        var start = (1 - length) * (axis == Axis.Vertical ? 1 - Progress : Progress);
        thumb.AnchorMin = Vector2.Zero.With(axis, start);
        thumb.AnchorMax = Vector2.One.With(axis, start + length);
    }
}
