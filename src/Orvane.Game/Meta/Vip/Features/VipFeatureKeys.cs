namespace Orvane.Game.Meta.Vip.Features;

/// <summary>The five kinds of feature on the VIP ladder.</summary>
public static class VipFeatureKeys
{
    public const string DailyChest = "daily_chest";
    public const string AutoFarm = "auto_farm";
    public const string StatMultiplier = "stat_multiplier";
    public const string VipIsland = "vip_island";
    public const string ExtraWeaponSlot = "extra_weapon_slot";
}
