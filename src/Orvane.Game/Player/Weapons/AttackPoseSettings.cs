namespace Orvane.Game.Player.Weapons;

/// <summary>How a weapon is turned and sized at one point of its swing.</summary>
public sealed record AttackPoseSettings
{
    /// <summary>Euler angles in degrees, relative to the direction of the target.</summary>
    public Vector3 RotationOffset { get; init; }

    public Vector3 ScaleMultiplier { get; init; } = Vector3.One;
}
