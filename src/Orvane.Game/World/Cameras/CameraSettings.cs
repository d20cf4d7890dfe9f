namespace Orvane.Game.World.Cameras;

/// <summary>Where the camera stands while it follows the player.</summary>
public sealed class CameraSettings : IValidated
{
    /// <summary>How far along +z the camera stands from a transform that it follows.</summary>
    public const float CinematicDepth = 20;

    private const float AngleTolerance = 3;

    public float Distance;

    /// <summary>Degrees above the horizon.</summary>
    public float AngleOfAttack;

    /// <summary>How lazily the camera trails; 0 turns smoothing off.</summary>
    public float Inertia;
    public float Yaw;

    // A cinematic moves the camera without turning it, so it must already look the right way.
    public IEnumerable<Flaw> Validate()
    {
        if (Yaw != 0)
            yield return "The camera's yaw must be 0, or cinematics look past their subject.";
        var cinematicAngle = MathF.Atan2(Distance, CinematicDepth) * Scalar.RadToDeg;
        if (Math.Abs(AngleOfAttack - cinematicAngle) > AngleTolerance)
            yield return $"At this distance, angleOfAttack must be about {cinematicAngle:0} for cinematics to frame their subject.";
    }
}
