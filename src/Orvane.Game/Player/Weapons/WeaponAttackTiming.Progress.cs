/*
 * Adapts calls that carry a travel progress to the overloads without one, dropping that argument.
 */
namespace Orvane.Game.Player.Weapons;

// These forms take a travel progress, which has no say in the timing: a blow lands where the travel ends.
public static partial class WeaponAttackTiming
{
    /// <summary>
    /// The overtravel is dropped as well, so the result is two thirds of the capped duration.
    /// </summary>
    public static float GetHitElapsedDuration(
        float cooldown,
        float cap,
        float hitTravelProgress,
        float overtravel = 0
    ) => GetHitElapsedDuration(cooldown, cap);

    public static float GetHitElapsedDuration(
        float cooldown,
        float cap,
        float hitTravelProgress,
        float windup,
        float travel,
        float back
    ) => GetHitElapsedDuration(cooldown, cap, windup, travel, back);

    public static float GetHitCooldownThreshold(
        float cooldown,
        float cap,
        float hitTravelProgress,
        float overtravel = 0
    ) => GetHitCooldownThreshold(cooldown, cap);

    /// <summary>
    /// With cooldown 2, cap 0.8 and ratios 1, 2, 1, the hit comes at 0.6, so 1.4 of the cooldown is
    /// left.
    /// </summary>
    public static float GetHitCooldownThreshold(
        float cooldown,
        float cap,
        float hitTravelProgress,
        float windup,
        float travel,
        float back
    ) => GetHitCooldownThreshold(cooldown, cap, windup, travel, back);
}
