namespace Orvane.Game.World.MiniMap;

/// <summary>The hero's arrow on the minimap.</summary>
public sealed class MiniMapPlayerIcon : UiComponent
{
    // A yaw of 0 faces the camera, which is down on the map.
    private const float FacingDown = 180;

    public void Place(Vector2 position, float yaw)
    {
        Rect.Position = position;
        Transform.LocalRotation = Rotations.Euler(0, 0, FacingDown - yaw);
    }
}
