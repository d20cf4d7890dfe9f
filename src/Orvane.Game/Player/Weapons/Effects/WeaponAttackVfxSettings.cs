namespace Orvane.Game.Player.Weapons.Effects;

/// <summary>What an attack effect is placed by.</summary>
public enum WeaponAttackVfxOffsetSpace
{
    Weapon = 0,
    Target = 1,
    PlayerTransform = 2,
}

/// <summary>One effect that a chain weapon shows in each swing.</summary>
public sealed record WeaponAttackVfxSettings
{
    private const float DefaultLifetime = 3;

    public ParticleEffect? EffectTemplate { get; init; }

    /// <summary>The effect appears as this phase ends.</summary>
    public WeaponAttackPhase SpawnPhase { get; init; }

    public WeaponAttackVfxOffsetSpace OffsetSpace { get; init; }
    public bool FollowWeaponUntilPhaseEndOrVfxEnd { get; init; }

    /// <summary>In seconds; 0 means three.</summary>
    public float Lifetime { get; init; }

    public Vector3 PositionOffset { get; init; }

    /// <summary>Euler angles; x is mirrored on the right side.</summary>
    public Vector3 RotationOffset { get; init; }

    /// <summary>Zero means unscaled.</summary>
    public Vector3 ScaleOffset { get; init; }

    public float Seconds => Lifetime > 0 ? Math.Max(Lifetime, 0.01f) : DefaultLifetime;
    public Vector3 Scale => ScaleOffset == Vector3.Zero ? Vector3.One : ScaleOffset;

    public Vector3 GetSlotMirroredRotationOffset(WeaponSlotSide side) =>
        side == WeaponSlotSide.Right ? RotationOffset with { X = -RotationOffset.X } : RotationOffset;
}
