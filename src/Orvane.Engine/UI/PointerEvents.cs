namespace Orvane.Engine.UI;

/// <summary>Where the pointer is and how far it has just moved, in window pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);

/// <summary>A component that takes pointer events over its rectangle, and those that hit its descendants.</summary>
public interface IPointerHandler;

/// <summary>The events of one press all go to the nearest object that handles any of them.</summary>
public interface IPressHandler : IPointerHandler;

public interface IPointerDown : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press ends, wherever the pointer is then, and when something else drags it away.</summary>
public interface IPointerUp : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerHover : IPressHandler
{
    void OnPointerHover(bool isOver);
}

public interface IDraggable : IPointerHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
