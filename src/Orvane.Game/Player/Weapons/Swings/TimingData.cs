/*
 * Holds the phase boundaries of one swing, worked out by WeaponAttackTiming from the cooldown and
 * the swing settings.
 */
namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>The moments of one swing, in seconds from the start of its attack cycle.</summary>
public readonly record struct TimingData(
    float AttackCooldown,
    float VisualDuration,
    float HitTime,
    float WindupEnd,
    float TravelEnd
)
{
    /// <summary>
    /// With cooldown 2, cap 0.8, equal ratios and overtravel 0.25, the windup ends at 0.267, the
    /// hit falls at 0.48, the travel ends at 0.533 and the swing at 0.8.
    /// </summary>
    public static TimingData For(float cooldown, WeaponAttackAnimationSettings swing)
    {
        var (cap, windup, travel, back) = (
            swing.AnimationDurationCap,
            swing.WindupRatio,
            swing.TravelRatio,
            swing.ReturnRatio
        );
        return new(
            cooldown,
            WeaponAttackTiming.GetAnimationDuration(cooldown, cap),
            WeaponAttackTiming.GetStrikeEndElapsedDuration(cooldown, swing),
            WeaponAttackTiming.GetWindupElapsedDuration(cooldown, cap, windup, travel, back),
            WeaponAttackTiming.GetTravelElapsedDuration(cooldown, cap, windup, travel, back)
        );
    }

    /// <summary>
    /// Travel ends at the hit, since overtravel fills the time from there to TravelEnd; None shares
    /// the end of Return.
    /// </summary>
    public float EndOf(WeaponAttackPhase phase) =>
        phase switch
        {
            WeaponAttackPhase.Windup => WindupEnd,
            WeaponAttackPhase.Travel => HitTime,
            WeaponAttackPhase.Overtravel => TravelEnd,
            _ => VisualDuration,
        };
}
