namespace Orvane.Game.Player.Weapons;

/// <summary>The shape and timing of a weapon's swing: windup, travel to the target, overtravel past it, and return.</summary>
public sealed class WeaponAttackAnimationSettings : Asset
{
    /// <summary>The longest that a swing lasts, in seconds; the weapon rests for the remainder of its cooldown.</summary>
    public float AnimationDurationCap { get; set; } = 0.8f;

    /// <summary>The aim point, in the space of the target's visual root.</summary>
    public Vector3 AttackTargetPositionOffset { get; set; }

    /// <summary>Where a chain weapon ends its travel, from the aim point.</summary>
    public Vector3 TravelEndPositionOffset { get; set; }

    /// <summary>The windup point: sideways (mirrored on the right), up and forward.</summary>
    public Vector3 WindupOffset { get; set; } = new(-2.4f, 2.6f, 0.8f);

    /// <summary>The tilt of the arc about its chord, in degrees.</summary>
    public float AngleOffset { get; set; }

    public WeaponWindupOffsetSpace WindupOffsetSpace { get; set; }
    public WeaponLocalAxisDirection WeaponTopAxis { get; set; } = WeaponLocalAxisDirection.Up;
    public WeaponLocalAxisDirection WeaponBladeAxis { get; set; } = WeaponLocalAxisDirection.Forward;

    /// <summary>The travel past the target, as a share of the distance from the windup point to it.</summary>
    public float OvertravelRatio { get; set; }

    public float OvertravelDirectionAngle { get; set; }

    public float WindupRatio { get; set; } = WeaponAttackTiming.WindupDurationRatio;
    public float TravelRatio { get; set; } = WeaponAttackTiming.TravelDurationRatio;
    public float ReturnRatio { get; set; } = WeaponAttackTiming.ReturnDurationRatio;

    public WeaponTravelType WindupTravelType { get; set; } = WeaponTravelType.CircularArc;
    public WeaponPathFormula WindupPathFormula { get; set; }
    public float WindupStraightening { get; set; } = 1;
    public Ease WindupEase { get; set; }
    public Ease WindupScaleEase { get; set; }
    public Ease WindupRotationEase { get; set; }

    public WeaponTravelType TravelTravelType { get; set; } = WeaponTravelType.CircularArc;
    public WeaponPathFormula TravelPathFormula { get; set; }
    public float TravelStraightening { get; set; } = 1;
    public Ease TravelEase { get; set; }
    public Ease TravelScaleEase { get; set; }
    public Ease TravelRotationEase { get; set; }

    public WeaponTravelType OvertravelTravelType { get; set; } = WeaponTravelType.CircularArc;
    public WeaponPathFormula OvertravelPathFormula { get; set; }
    public float OvertravelStraightening { get; set; } = 1;
    public Ease OvertravelEase { get; set; }
    public Ease OvertravelScaleEase { get; set; }
    public Ease OvertravelRotationEase { get; set; }

    public WeaponTravelType ReturnTravelType { get; set; } = WeaponTravelType.Straight;
    public WeaponPathFormula ReturnPathFormula { get; set; }
    public float ReturnStraightening { get; set; } = 1;
    public Ease ReturnEase { get; set; }
    public Ease ReturnScaleEase { get; set; }
    public Ease ReturnRotationEase { get; set; }

    public AttackPoseSettings Windup { get; set; } = new();
    public AttackPoseSettings Hit { get; set; } = new();
    public AttackPoseSettings Overtravel { get; set; } = new();
}
