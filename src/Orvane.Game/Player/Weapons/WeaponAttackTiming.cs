namespace Orvane.Game.Player.Weapons;

/// <summary>
/// Cuts an attack cycle into windup, travel, return and rest. The attack loop and the weapon's view both time
/// themselves here, which is why a blow lands as its weapon arrives. An elapsed duration counts from the start of the
/// cycle; a threshold is the cooldown that is then left.
/// </summary>
public static partial class WeaponAttackTiming
{
    public const float WindupDurationRatio = 1f / 3;
    public const float TravelDurationRatio = 1f / 3;
    public const float ReturnDurationRatio = 1f / 3;
    public const float HitElapsedRatio = 2f / 3;
    public const float HitCooldownRatio = 1 - HitElapsedRatio;

    private const float SmallestSum = 0.0001f;

    public static float GetAnimationDuration(float cooldown, float cap) => cooldown < cap ? cooldown : cap;

    public static float GetNormalizedWindupRatio(float windup, float travel, float back) =>
        Math.Max(windup, 0) / Sum(windup, travel, back);

    public static float GetNormalizedTravelRatio(float windup, float travel, float back) =>
        Math.Max(travel, 0) / Sum(windup, travel, back);

    public static float GetWindupElapsedDuration(float cooldown, float cap) =>
        GetAnimationDuration(cooldown, cap) * WindupDurationRatio;

    public static float GetWindupElapsedDuration(float cooldown, float cap, float windup, float travel, float back) =>
        GetAnimationDuration(cooldown, cap) * GetNormalizedWindupRatio(windup, travel, back);

    public static float GetTravelElapsedDuration(float cooldown, float cap) =>
        GetAnimationDuration(cooldown, cap) * HitElapsedRatio;

    /// <summary>The end of the travel, overtravel included.</summary>
    public static float GetTravelElapsedDuration(float cooldown, float cap, float windup, float travel, float back) =>
        GetStrikeEndElapsedDuration(cooldown, cap, windup, travel, back, overtravel: 0);

    public static float GetHitElapsedDuration(float cooldown, float cap) => GetTravelElapsedDuration(cooldown, cap);

    public static float GetHitElapsedDuration(float cooldown, float cap, float windup, float travel, float back) =>
        GetTravelElapsedDuration(cooldown, cap, windup, travel, back);

    public static float GetHitCooldownThreshold(float cooldown, float cap) =>
        cooldown - GetHitElapsedDuration(cooldown, cap);

    public static float GetHitCooldownThreshold(float cooldown, float cap, float windup, float travel, float back) =>
        cooldown - GetHitElapsedDuration(cooldown, cap, windup, travel, back);

    /// <summary>When the weapon is at its target; with overtravel it swings on past it afterwards.</summary>
    public static float GetStrikeEndElapsedDuration(
        float cooldown,
        float cap,
        float windup,
        float travel,
        float back,
        float overtravel
    )
    {
        var strikeFraction = 1 / (Math.Max(overtravel, 0) + 1);
        var share =
            GetNormalizedWindupRatio(windup, travel, back)
            + GetNormalizedTravelRatio(windup, travel, back) * strikeFraction;
        return GetAnimationDuration(cooldown, cap) * share;
    }

    /// <summary>The same for a swing asset; without one the swing fills the cycle in three equal parts.</summary>
    public static float GetStrikeEndElapsedDuration(float cooldown, WeaponAttackAnimationSettings? swing) =>
        swing is null
            ? GetHitElapsedDuration(cooldown, cooldown)
            : GetStrikeEndElapsedDuration(
                cooldown,
                swing.AnimationDurationCap,
                swing.WindupRatio,
                swing.TravelRatio,
                swing.ReturnRatio,
                swing.OvertravelRatio
            );

    public static float GetHitCooldownThresholdAtStrikeEnd(
        float cooldown,
        float cap,
        float windup,
        float travel,
        float back,
        float overtravel
    ) => cooldown - GetStrikeEndElapsedDuration(cooldown, cap, windup, travel, back, overtravel);

    private static float Sum(float windup, float travel, float back) =>
        Math.Max(Math.Max(windup, 0) + Math.Max(travel, 0) + Math.Max(back, 0), SmallestSum);
}
