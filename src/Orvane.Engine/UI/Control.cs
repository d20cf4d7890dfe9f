using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>
/// Something to click. It swells under the pointer and sinks when pressed; only the drawing does, so its transform is
/// free for tweens.
/// </summary>
public abstract class Control : UiComponent, IPointerDown, IPointerUp, IPointerClick, IPointerHover
{
    private const float HoverSwell = 0.045f;
    private const float PressedLevel = -1.2f;
    private const float PressedShade = 0.12f;
    private const float SettleSeconds = 0.1f;

    /// <summary>How strongly it reacts to the pointer; 0 for an invisible area.</summary>
    [Authored]
    private float feel = 1;

    private bool isHovered;
    private bool isPressed;
    private float fromLevel;
    private float toLevel;
    private double changedAt;

    /// <summary>Raised before a click takes effect, for feedback such as a sound.</summary>
    public event Action? Activated;

    /// <summary>Raised when a click finds it not interactable, so that it may say why rather than stay mute.</summary>
    public event Action? Refused;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Does what a click does.</summary>
    public void Press()
    {
        if (!IsLive || !Interactable)
            return;
        Activated?.Invoke();
        OnPressed();
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => React(isHovered, pressed: true);

    void IPointerUp.OnPointerUp(PointerEvent pointer) => React(isHovered, pressed: false);

    void IPointerHover.OnPointerHover(bool isOver) => React(isOver, isPressed);

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (IsLive && !Interactable)
            Refused?.Invoke();
        else
            Press();
    }

    internal override void Affect(ref PaintState state)
    {
        var level = Interactable ? LevelAt(state.Time) * feel : 0;
        if (level == 0)
            return;
        state.Scale(Rect, 1 + level * HoverSwell);
        state.Tint = state.Tint.Shaded(1 + Math.Min(level, 0) * PressedShade);
    }

    protected abstract void OnPressed();

    protected override void OnDisable() => (isHovered, isPressed, fromLevel, toLevel) = (false, false, 0, 0);

    private float LevelAt(double time) =>
        float.Lerp(fromLevel, toLevel, Ease.OutQuad.Evaluate((float)((time - changedAt) / SettleSeconds)));

    private void React(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        (fromLevel, changedAt) = (LevelAt(Clock.RealTime), Clock.RealTime);
        toLevel = pressed ? PressedLevel : (hovered ? 1 : 0);
    }
}
