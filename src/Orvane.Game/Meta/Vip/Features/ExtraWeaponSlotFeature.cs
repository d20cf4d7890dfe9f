/*
 * Marks one weapon slot on the player's model as unlocked once its VIP feature unlocks.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Vip.Features;

/// <summary>Unlocks the fifth weapon slot.</summary>
public sealed class ExtraWeaponSlotFeature(int unlockLevel) : VipFeatureBase(unlockLevel)
{
    public override string Key => VipFeatureKeys.ExtraWeaponSlot;

    public override void OnUnlocked(int vipLevel)
    {
        // Without a player model in the context, or without that slot, nothing happens. The write
        // is the same however often it is made, which suits a call repeated at every later start.
        if (GameContext.Has<PlayerModel>())
            GameContext.Get<PlayerModel>().FindSlot(ItemSlotKeys.Weapon_5_Vip)?.IsUnlocked = true;
    }
}

/// <summary>Configures <see cref="ExtraWeaponSlotFeature"/>.</summary>
public sealed class ExtraWeaponSlotConfig : VipFeatureConfig
{
    public override string Key => VipFeatureKeys.ExtraWeaponSlot;

    public override IVipFeature CreateFeature() => new ExtraWeaponSlotFeature(UnlockLevel);
}
