/*
 * Decides where the map picture sits under its frame. Normally Scroll shifts it by the negated
 * offset of the camera's point of attack, which keeps that point in place while the picture moves.
 * The first drag after zooming in switches to dragOffset, which then holds until the map is zoomed
 * out. ToggleZoom then starts a glide, which Scroll advances each frame until following resumes.
 */
using Orvane.Game.World.Cameras;

namespace Orvane.Game.World.MiniMap;

// Zooming in, dragging the zoomed map, and the glide back to the hero.
public sealed partial class MiniMapView
{
    private const float RecenterSeconds = 0.5f;

    [Authored]
    private Button zoomButton = null!;

    [Authored]
    private Image zoomImage = null!;

    [Authored]
    private Sprite zoomInSprite = null!;

    [Authored]
    private Sprite zoomOutSprite = null!;

    [Authored]
    private Sequence zoomAnimation = null!;

    [Authored]
    private MiniMapDragHandler? dragHandler = null;

    /// <summary>How far the picture may be dragged, as a share of its size.</summary>
    [Authored]
    private float dragBoundsMultiplier = 0.33f;

    [Inject]
    private CameraFollowSystem camera = null!;

    private Vector2 initialPosition;
    private Vector2 dragOffset;
    private Vector2 dragOffsetTarget;
    private float recenterProgress;
    private bool isRecentering;
    private bool wasDraggedAfterZoom;

    public bool IsZoomed { get; private set; }

    public static float EaseOutQuad(float t) => 1 - (1 - t) * (1 - t);

    public Vector2 GetPlayerMapOffset() => ConvertWorldToMapPosition(camera.PositionOfAttack);

    public void SetDragEnabled(bool enabled) => dragHandler?.IsDragEnabled = enabled;

    public void HandleDragDelta(Vector2 delta)
    {
        // The first drag takes over from the offset used for following, so the picture does not
        // jump when it is grabbed.
        if (!wasDraggedAfterZoom)
            (wasDraggedAfterZoom, dragOffset) = (true, -GetPlayerMapOffset());

        // The limit applies to the whole offset and not to one drag: a picture 300 wide with a
        // share of 0.33 can sit up to 99 to either side.
        var limit = chart.Rect.Size * dragBoundsMultiplier;
        dragOffset = Vector2.Clamp(dragOffset + delta, -limit, limit);
    }

    public void StartRecentering() =>
        (recenterProgress, isRecentering, dragOffsetTarget) = (0, true, -GetPlayerMapOffset());

    private void ToggleZoom()
    {
        // Clicks during the animation are dropped, so IsZoomed cannot change halfway through it.
        if (zoomAnimation.IsPlaying)
            return;

        IsZoomed = !IsZoomed;
        SetDragEnabled(IsZoomed);
        // The enlarged map is put away with Esc, like any screen, and the world can still be steered under it.
        zoomButton.ClosesInPlace = IsZoomed;
        zoomImage.Sprite = IsZoomed ? zoomOutSprite : zoomInSprite;
        if (IsZoomed)
        {
            zoomAnimation.Play();
            return;
        }

        zoomAnimation.PlayBackwards();
        // The flag has to be read before it is cleared below. The glide starts from wherever
        // dragOffset was left.
        if (wasDraggedAfterZoom)
            StartRecentering();

        wasDraggedAfterZoom = false;
    }

    private void Scroll()
    {
        if (isRecentering)
        {
            recenterProgress = Math.Min(1, recenterProgress + Clock.Delta / RecenterSeconds);
            // Each step starts from the offset already reached, so the glide runs ahead of the
            // plain curve. With frames of 0.05 s, the first covers 19% of the way and the second
            // 36% of what is left. At progress 1 the factor is 1, which lands exactly on the
            // target.
            dragOffset = Vector2.Lerp(dragOffset, dragOffsetTarget, EaseOutQuad(recenterProgress));
            isRecentering = recenterProgress < 1;
        }

        var isLoose = isRecentering || wasDraggedAfterZoom;
        chart.Rect.Position = initialPosition + (isLoose ? dragOffset : -GetPlayerMapOffset());
    }
}
