using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

// The swing settings as the view holds them: the asset's, or the defaults where the template has none.
public sealed partial class WeaponView
{
    public const float DefaultAnimationDurationCap = 0.8f;
    public const float DefaultOvertravelRatio = 0;

    public static readonly Vector3 DefaultWindupOffset = new(-2.4f, 2.6f, 0.8f);
    public static readonly Vector3 One = Vector3.One;

    public float AnimationDurationCap => swing.AnimationDurationCap;
    public float OvertravelRatio => swing.OvertravelRatio;
    public float OvertravelDirectionAngle => swing.OvertravelDirectionAngle;
    public float AngleOffset => swing.AngleOffset;
    public float WindupRatio => swing.WindupRatio;
    public float TravelRatio => swing.TravelRatio;
    public float ReturnRatio => swing.ReturnRatio;
    public bool HasOvertravelState => swing.HasOvertravel;

    /// <summary>The share of the travel after which the weapon is at the target.</summary>
    public float StrikeTravelT => swing.StrikeTravelT;

    /// <summary>The value at t, clamped to 0..1, of the ease curve.</summary>
    public static float EaseValue(float t, Ease ease) => ease.Evaluate(Scalar.Clamp01(t));

    public float GetTravelTMax() => swing.TravelTMax;

    public Vector3 GetTravelEndScale() => swing.TravelEndScale;

    public AttackPoseSettings GetWindupPose() => swing.Windup;

    public AttackPoseSettings GetHitPose() => swing.Hit;

    public AttackPoseSettings GetOvertravelPose() => swing.Overtravel;

    public Vector3 GetWeaponTopAxisLocal() => swing.WeaponTopAxisLocal;

    public Vector3 GetWeaponBladeAxisLocal() => swing.WeaponBladeAxisLocal;
}
