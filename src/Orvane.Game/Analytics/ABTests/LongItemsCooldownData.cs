/*
 * Holds settings whose initialisers form a complete set of defaults. Cooldowns are in seconds and
 * grow with rarity, from 1200 (20 minutes) for common to 86400 (a day) for the default, while
 * charges fall from 8 to 1.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>The respawn times and charges of spawners that drop items.</summary>
public sealed class LongItemsCooldownData
{
    public bool useBaseCooldown = true;
    public float baseCooldownMultiplier = 1;
    public float commonCooldownSeconds = 1200;
    public float uncommonCooldownSeconds = 1800;
    public float rareCooldownSeconds = 3600;
    public float epicCooldownSeconds = 7200;
    public float defaultCooldownSeconds = 86400;
    public float nonWeaponMultiplier = 1;
    public bool itemRewardChargesEnabled;
    public int chargesCommon = 8;
    public int chargesUncommon = 6;
    public int chargesRare = 4;
    public int chargesEpic = 3;
    public int chargesDefault = 1;
    public float itemRewardBigCooldownSeconds = 86400;
    public bool itemRewardSyncToUtc = true;
}
