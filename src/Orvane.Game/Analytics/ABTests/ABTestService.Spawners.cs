/*
 * Decides how long spawners rest and how many units they give before a long rest. Event spawners
 * are left out of the charges and the stat multiplier, and VIP spawners use their own config for
 * charges. For the others, the rarity of the item reward picks values from the long-items table,
 * while spawners without an item use the stat table by location and elite status.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Analytics.ABTests;

public sealed partial class ABTestService
{
    /// <summary>The respawn time, in seconds, of a spawner that drops the item.</summary>
    public float GetWeaponCooldownTime(ItemConfig config, float baseCooldownSeconds)
    {
        var data = ABTestData.LongItemsCooldown.GetCurrentValue();
        // This branch skips both the rarity seconds and the non-weapon multiplier: only the
        // spawner's own time is scaled.
        if (config.Rarity == Rarity.Legendary || data.useBaseCooldown)
            return data.baseCooldownMultiplier * baseCooldownSeconds;

        var seconds = config.Rarity switch
        {
            Rarity.Common => data.commonCooldownSeconds,
            Rarity.Uncommon => data.uncommonCooldownSeconds,
            Rarity.Rare => data.rareCooldownSeconds,
            Rarity.Epic => data.epicCooldownSeconds,
            _ => data.defaultCooldownSeconds,
        };
        // A rare item with 600 seconds and a nonWeaponMultiplier of 0.5 gets 300 seconds, but a
        // rare weapon keeps 600.
        return config.SlotType == ItemSlotType.Weapon ? seconds : seconds * data.nonWeaponMultiplier;
    }

    /// <summary>How many units a spawner gives before its long rest. All zero when it has no charges.</summary>
    public (int Charges, float CooldownSeconds, bool SyncToUtc) GetSpawnerChargesConfig(
        EnemySpawnerConfig? config,
        ItemConfig? itemReward
    )
    {
        // Tested before IsVip, so a config that is both event and VIP gets no charges.
        if (config is null || config.IsEvent)
            return default;
        if (config.IsVip)
            return (config.ChargesBeforeBigRespawn, config.BigCooldown, config.SyncBigRespawnToUtc);
        return itemReward is null ? GetStatSpawnerCharges(config) : GetItemSpawnerCharges(itemReward.Rarity);
    }

    public float GetStatSpawnerCooldownMultiplier(EnemySpawnerConfig config)
    {
        // A factor of 1 leaves the cooldown of these spawners as it is.
        if (config.IsEvent || config.IsVip)
            return 1;
        var data = ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue();
        return (config.IsEliteBoss ? data.cooldownMultiplierElite : data.cooldownMultiplierNonElite).At(
            config.LocationNumber
        );
    }

    private static (int, float, bool) GetItemSpawnerCharges(Rarity rarity)
    {
        var data = ABTestData.LongItemsCooldown.GetCurrentValue();
        var charges = rarity switch
        {
            Rarity.Common => data.chargesCommon,
            Rarity.Uncommon => data.chargesUncommon,
            Rarity.Rare => data.chargesRare,
            Rarity.Epic => data.chargesEpic,
            _ => data.chargesDefault,
        };
        // The switch covers all rarities at once; when it is off, the charges picked above are
        // dropped and the caller gets zeros.
        return data.itemRewardChargesEnabled
            ? (charges, data.itemRewardBigCooldownSeconds, data.itemRewardSyncToUtc)
            : default;
    }

    private static (int, float, bool) GetStatSpawnerCharges(EnemySpawnerConfig config)
    {
        var data = ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue();
        if (!(config.IsEliteBoss ? data.chargesEnabledElite : data.chargesEnabledNonElite))
            return default;
        if (config.IsEliteBoss)
            return (
                (int)data.chargesElite.At(config.LocationNumber),
                data.chargesCooldownSecondsElite,
                data.chargesSyncToUtcElite
            );

        // The cast cuts the fraction before Count multiplies: 2.9 with a Count of 3 gives 6, not
        // 8. Elite bosses take their charges without Count.
        var charges = (int)data.chargesNonElite.At(config.LocationNumber) * config.Count;
        return (charges, data.chargesCooldownSecondsNonElite, data.chargesSyncToUtcNonElite);
    }
}
