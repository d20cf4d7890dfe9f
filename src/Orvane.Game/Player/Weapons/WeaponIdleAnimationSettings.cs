namespace Orvane.Game.Player.Weapons;

/// <summary>How a resting chain weapon trails the hero, drifts and sways.</summary>
public sealed class WeaponIdleAnimationSettings : Asset
{
    /// <summary>From 0, which follows closely, to 1, which trails far behind.</summary>
    public float PositionLag { get; set; }

    public float RotationLag { get; set; }

    /// <summary>Whether the weapon drifts between points of a shell around its place.</summary>
    public bool EnableLoop { get; set; }

    public float PositionOuterRadius { get; set; } = 0.35f;
    public float PositionInnerRadius { get; set; } = 0.05f;

    /// <summary>Units per second.</summary>
    public float PositionLoopSpeed { get; set; } = 1.25f;

    public bool EnableRotationLoop { get; set; }
    public Vector3 RotationMinEuler { get; set; } = new(-8);
    public Vector3 RotationMaxEuler { get; set; } = new(8);

    /// <summary>Degrees per second.</summary>
    public float RotationLoopSpeed { get; set; } = 90;
}
