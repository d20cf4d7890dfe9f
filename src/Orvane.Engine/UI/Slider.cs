using Orvane.Engine.Assets;
using Orvane.Engine.Maths;

namespace Orvane.Engine.UI;

/// <summary>A value from 0 to 1, shown as a fill and a handle. One that is not interactable is a progress bar.</summary>
public sealed class Slider : UiComponent, IPointerDown, IDraggable
{
    [Authored]
    private float value;

    [Authored]
    private Image? fill;

    /// <summary>Slides along the width of its parent.</summary>
    [Authored]
    private UiRect? handle;

    /// <summary>Raised for every change, whether the player or code made it.</summary>
    public event Action<float>? Changed;

    [Authored]
    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void SetQuietly(float amount)
    {
        value = float.IsNaN(amount) ? 0 : Scalar.Clamp01(amount);
        fill?.FillAmount = value;
        if (handle is not null)
            handle.AnchorMin = handle.AnchorMax = new Vector2(value, 0.5f);
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => SlideTo(pointer);

    void IDraggable.OnDragBegin(PointerEvent pointer) { }

    void IDraggable.OnDrag(PointerEvent pointer) => SlideTo(pointer);

    void IDraggable.OnDragEnd(PointerEvent pointer) { }

    protected override void OnCreate() => SetQuietly(value);

    private void SlideTo(PointerEvent pointer)
    {
        var track = handle?.Parent ?? Rect;
        if (Interactable)
            Value = Scalar.InverseLerp(track.Bounds.Min.X, track.Bounds.Max.X, track.ToLocal(pointer.Position).X);
    }
}
