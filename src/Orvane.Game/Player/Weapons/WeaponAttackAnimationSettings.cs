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

    public bool HasOvertravel => OvertravelRatio > 0.0001f;

    /// <summary>The length of the travel, where the way to the target counts as 1.</summary>
    public float TravelTMax => 1 + Math.Max(OvertravelRatio, 0);

    /// <summary>The share of the travel after which the weapon is at its target.</summary>
    public float StrikeTravelT => 1 / TravelTMax;

    public Vector3 TravelEndScale => (HasOvertravel ? Overtravel : Hit).ScaleMultiplier;
    public Vector3 WeaponTopAxisLocal => WeaponTopAxis.ToVector();
    public Vector3 WeaponBladeAxisLocal => WeaponBladeAxis.ToVector();

    public PhaseStyle this[WeaponAttackPhase phase] =>
        phase switch
        {
            WeaponAttackPhase.Windup => new(
                WindupTravelType,
                WindupPathFormula,
                WindupStraightening,
                WindupEase,
                WindupScaleEase,
                WindupRotationEase
            ),
            WeaponAttackPhase.Travel => new(
                TravelTravelType,
                TravelPathFormula,
                TravelStraightening,
                TravelEase,
                TravelScaleEase,
                TravelRotationEase
            ),
            WeaponAttackPhase.Overtravel => new(
                OvertravelTravelType,
                OvertravelPathFormula,
                OvertravelStraightening,
                OvertravelEase,
                OvertravelScaleEase,
                OvertravelRotationEase
            ),
            WeaponAttackPhase.Return => new(
                ReturnTravelType,
                ReturnPathFormula,
                ReturnStraightening,
                ReturnEase,
                ReturnScaleEase,
                ReturnRotationEase
            ),
            _ => new(WeaponTravelType.CircularArc, WeaponPathFormula.Circular, 1, default, default, default),
        };
}

/// <summary>The path and the eases of one phase of a swing.</summary>
/// <param name="Straightening">0 is a straight line, 1 the full curve.</param>
public readonly record struct PhaseStyle(
    WeaponTravelType TravelType,
    WeaponPathFormula PathFormula,
    float Straightening,
    Ease Ease,
    Ease ScaleEase,
    Ease RotationEase
);
