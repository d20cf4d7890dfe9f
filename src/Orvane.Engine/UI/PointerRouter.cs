/*
 * Keeps the state of one pointer and passes its events to components. A hit test gives the object
 * under the pointer, HandlerOf climbs from there to the nearest handler, and Send calls that
 * object's components. Press stores a press target and a drag target, which may differ; Move
 * starts the drag, and Release ends both. Press, Release and Scroll act at the position of the
 * last Move.
 */
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Turns moves, presses and releases into hovers, clicks and drags on the objects under the pointer.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Multiplied by the canvas scale before it is compared with window pixels: at a scale of 2 the
    /// pointer must get more than 24 pixels away.
    /// </summary>
    private const float DragThreshold = 12;

    private Vector2 position;
    private Vector2 pressPosition;
    private SceneObject? hovered;
    private SceneObject? pressed;
    /// <summary>
    /// Only a candidate from the press on; isDragging tells whether its drag has begun.
    /// </summary>
    private SceneObject? dragged;
    private bool isDragging;

    /// <summary>The nearest object, from this one upwards, with a live <typeparamref name="T"/>.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is { IsLive: true } and T)
                    return target;
            }
        }
        return null;
    }

    public void Move(Vector2 to)
    {
        var pointer = new PointerEvent(to, to - position);
        position = to;
        if (dragged is not null && !isDragging && Vector2.Distance(to, pressPosition) > DragThreshold * Canvas.Scale)
        {
            BeginDrag();
            // The first drag event covers the whole way since the press, so what the threshold
            // held back is not lost: from 100 to 115 the delta is 15, not just the last step.
            pointer = new PointerEvent(to, to - pressPosition);
        }
        // Hovering stands still during a drag; Release brings it up to date.
        if (isDragging)
            Send<IDraggable>(dragged, pointer, static (handler, e) => handler.OnDrag(e));
        else
            Hover(HandlerOf<IPressHandler>(HitTest.Top(position)));
    }

    public void Press()
    {
        var hit = HitTest.Top(position);
        (pressed, dragged, pressPosition) = (HandlerOf<IPressHandler>(hit), HandlerOf<IDraggable>(hit), position);
        Send<IPointerDown>(pressed, new(position), static (handler, e) => handler.OnPointerDown(e));
    }

    public void Release()
    {
        // Compared before EndPress clears the pressed object. Letting go over another object gives
        // no click, nor does a drag that has already ended the press.
        var clicked = pressed == HandlerOf<IPressHandler>(HitTest.Top(position)) ? pressed : null;
        EndPress();
        Send<IPointerClick>(clicked, new(position), static (handler, e) => handler.OnPointerClick(e));
        if (isDragging)
            Send<IDraggable>(dragged, new(position), static (handler, e) => handler.OnDragEnd(e));
        (dragged, isDragging) = (null, false);
        // Tested afresh, as the handlers just called may have changed what lies under the pointer.
        Hover(HandlerOf<IPressHandler>(HitTest.Top(position)));
    }

    public void Scroll(float notches)
    {
        // Scrolling moves content under a resting pointer, so the hover is dropped until the next
        // Move or Release.
        Hover(null);
        var target = HandlerOf<IWheelHandler>(HitTest.Top(position));
        // The notches travel in Delta.Y, since Send carries nothing but a PointerEvent.
        Send<IWheelHandler>(target, new(default, new(0, notches)), static (handler, e) => handler.OnWheel(e.Delta.Y));
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> send)
    {
        // With a null target the comparison is false, so nothing is sent.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            // Caught for each component, so that one failing handler neither keeps the event from
            // the next nor leaves the router's state half updated.
            try
            {
                if (target.Components[i] is { IsLive: true } and T handler)
                    send(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Error($"{target.Components[i]}: {exception.Message}", exception);
            }
        }
    }

    private void BeginDrag()
    {
        isDragging = true;

        // Scrolling a list must not click the row that the drag started on.
        if (dragged != pressed)
        {
            EndPress();
            Hover(null);
        }
        // Gives the place of the press, not the current one: ScrollView decides by it whether its
        // thumb was grabbed.
        Send<IDraggable>(dragged, new(pressPosition), static (handler, e) => handler.OnDragBegin(e));
    }

    private void EndPress()
    {
        Send<IPointerUp>(pressed, new(position), static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private void Hover(SceneObject? target)
    {
        if (target == hovered)
            return;
        Send<IPointerHover>(hovered, default, static (handler, _) => handler.OnPointerHover(false));
        hovered = target;
        Send<IPointerHover>(hovered, default, static (handler, _) => handler.OnPointerHover(true));
    }
}
