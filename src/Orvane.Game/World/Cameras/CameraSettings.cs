namespace Orvane.Game.World.Cameras;

/// <summary>Where the camera stands while it follows the player.</summary>
public sealed class CameraSettings
{
    public float Distance;

    /// <summary>Degrees above the horizon.</summary>
    public float AngleOfAttack;

    /// <summary>How lazily the camera trails; 0 turns smoothing off.</summary>
    public float Inertia;
    public float Yaw;
}
