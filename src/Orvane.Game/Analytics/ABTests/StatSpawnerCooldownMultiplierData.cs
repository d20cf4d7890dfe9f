/*
 * Holds two matching groups of settings, elite and non-elite, which start out equal, with charges
 * off and a charge cooldown of 10800 seconds (3 hours).
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>The respawn times and charges of spawners that drop stats.</summary>
public sealed class StatSpawnerCooldownMultiplierData
{
    public bool chargesEnabledNonElite;
    /// <summary>
    /// RecordContracts fills this instance in place, so JSON with overrides alone keeps 2, not the
    /// 1 of a new ValueByLocation.
    /// </summary>
    public ValueByLocation chargesNonElite = new() { defaultValue = 2 };
    public float chargesCooldownSecondsNonElite = 10800;
    public bool chargesSyncToUtcNonElite;
    public bool chargesEnabledElite;
    public ValueByLocation chargesElite = new() { defaultValue = 2 };
    public float chargesCooldownSecondsElite = 10800;
    public bool chargesSyncToUtcElite;
    public ValueByLocation cooldownMultiplierNonElite = new();
    public ValueByLocation cooldownMultiplierElite = new();
    public double rpmMultiplier = 1;
}
