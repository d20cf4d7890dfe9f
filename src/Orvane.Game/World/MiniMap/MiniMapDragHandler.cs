/*
 * Turns pointer drags into movements in this component's local space and raises OnDragDelta with
 * each one. A drag runs through OnDragBegin, OnDrag and OnDragEnd, tied together by wasDragging
 * and lastPosition. The optional button is switched off when a drag begins and comes back shortly
 * after it ends.
 */
namespace Orvane.Game.World.MiniMap;

/// <summary>Reports drags over the minimap, and keeps the release that ends one from pressing the button beneath.</summary>
public sealed class MiniMapDragHandler : UiComponent, IDraggable
{
    private const float BlockSeconds = 0.1f;

    [Authored]
    private Button? buttonToBlock = null;

    private Vector2 lastPosition;
    private bool wasDragging;

    public event Action<Vector2>? OnDragDelta;

    public bool IsDragEnabled { get; set; }

    /// <summary>
    /// If a new drag has begun within the 0.1 s delay, wasDragging is true again and the button
    /// stays off until that drag ends.
    /// </summary>
    public void ReenableButton() => buttonToBlock?.Interactable = !wasDragging;

    void IDraggable.OnDragBegin(PointerEvent pointer)
    {
        if (!IsDragEnabled)
            return;

        wasDragging = true;
        buttonToBlock?.Interactable = false;
        lastPosition = Rect.ToLocal(pointer.Position);
    }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (!IsDragEnabled || !wasDragging)
            return;

        var position = Rect.ToLocal(pointer.Position);
        OnDragDelta?.Invoke(position - lastPosition);
        lastPosition = position;
    }

    void IDraggable.OnDragEnd(PointerEvent pointer)
    {
        // IsDragEnabled is not asked here, so a drag that was under way when dragging was disabled
        // still ends properly and frees the button.
        if (!wasDragging)
            return;

        wasDragging = false;
        Tween.Chain().Wait(BlockSeconds).Call(ReenableButton).BoundTo(Object);
    }
}
