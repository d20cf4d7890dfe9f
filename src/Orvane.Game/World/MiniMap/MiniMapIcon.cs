/*
 * Copies a point's sprite, colour and size onto the icon image, and shows a second image as a
 * partly filled ring during a cooldown. Setup is cheap enough to call each frame, as it passes on
 * dirty points alone, while ForceSetup and ApplyVisuals redraw regardless. Placing the marker on
 * the map is left to the caller.
 */
using Orvane.Game.Player.Icons;

namespace Orvane.Game.World.MiniMap;

/// <summary>One marker on the minimap, with a ring while its spawner counts down.</summary>
public sealed class MiniMapIcon : UiComponent
{
    private const float RingScale = 1.2f;
    private const float WaitingAlpha = 0.4f;

    private static readonly Color RingColor = new(0.9f, 0.9f, 0.9f);

    [Authored]
    private Image iconImage = null!;

    [Authored]
    private Image secondLayerIconImage = null!;

    [Inject]
    private IconStyleConfig iconStyle = null!;

    private Vector2? defaultSize;

    public PointOfInterestComponent PointOfInterest { get; private set; }

    public void Setup(in PointOfInterestComponent poi)
    {
        if (poi.IsDirty)
            ApplyVisuals(poi);
    }

    public void ForceSetup(in PointOfInterestComponent poi) => ApplyVisuals(poi);

    public void ApplyVisuals(in PointOfInterestComponent poi)
    {
        // The size is remembered on first use because the rect is overwritten below. Read afresh
        // each time, a factor of 1.5 would compound: 20, 30, 45.
        var size = defaultSize ??= iconImage.Rect.Size;
        // Both ends are excluded, so a value of exactly 0 or 1 shows a solid icon without a ring.
        var isWaiting = poi.RemainingCooldownPercent is > 0 and < 1;
        PointOfInterest = poi;
        iconImage.Sprite = poi.Sprite;
        iconImage.Color = isWaiting ? poi.Color.WithAlpha(WaitingAlpha) : poi.Color;
        iconImage.Rect.Size = size * poi.Size;

        secondLayerIconImage.Object.Active = isWaiting;
        if (!isWaiting)
            return;

        secondLayerIconImage.FillAmount = poi.RemainingCooldownPercent;
        secondLayerIconImage.Sprite = iconStyle.MinimapStyle.SpawnerTimer;
        secondLayerIconImage.Color = RingColor;
        // The ring ignores the point's own size: with a usual size of 20 and a factor of 0.5, the
        // icon is 10 wide and the ring 24.
        secondLayerIconImage.Rect.Size = size * RingScale;
    }
}
