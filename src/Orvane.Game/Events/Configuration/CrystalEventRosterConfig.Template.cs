/*
 * Builds a full roster in code: FillTemplate empties both lists, then each Stage call adds one
 * boss minute and one set of rewards. The two lists are matched by index, so they may only grow
 * together, and the order of the calls is the order of the stages. The small factory methods below
 * keep the table readable by filling in the flags that each kind of reward needs. The duration is
 * taken from the last minute once the table is complete.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using static Orvane.Game.Player.Items.ItemSlotType;
using static Orvane.Game.Player.Items.Rarity;
using static Orvane.Game.Player.Stats.StatType;

namespace Orvane.Game.Events.Configuration;

// The standard roster of twenty stages.
public sealed partial class CrystalEventRosterConfig
{
    /// <summary>Replaces the boss minutes, the stages and the duration. For authoring only.</summary>
    public void FillTemplate()
    {
        (BossMinutes, Stages) = ([], []);
        // The number in a save key is the stage's index counted from zero, so the stage at minute
        // 10 uses cr_0. Inserting a stage shifts the indexes of those after it.
        Stage(10, Item(Weapon, Common, 2, "cr_0_weapon"), PerMinute(Health, 10, "cr_0_stat"));
        Stage(20, Item(Weapon, Uncommon, 2, "cr_1_weapon"), PerMinute(HealthRegen, 10, "cr_1_stat"));
        Stage(30, Item(Weapon, Rare, 2, "cr_2_weapon"), Attack(15, "cr_2_attack"));
        // Two rewards of one kind in a stage need a numbered ending, to keep their save keys
        // apart.
        Stage(40, Item(Weapon, Common, 3, "cr_3_weapon1"), Item(Weapon, Uncommon, 3, "cr_3_weapon2"));
        Stage(60, Chest("knightly", 2), Attack(20, "cr_4_attack"), Extra(30));
        // Shares minute 60 with the stage before it, so minutes may repeat but do not go down.
        Stage(60, Item(Helmet, Common, 5, "cr_5_armor"), PerMinute(HealthRegen, 40, "cr_5_stat"));
        Stage(80, Flat(Damage, 1), Flat(UniversalDefenceFlat, 1));
        Stage(100, Item(Weapon, Common, 7, "cr_7_weapon"), Defence(50, "cr_7_defence"));
        Stage(
            120,
            Item(Weapon, Uncommon, 5, "cr_8_weapon"),
            Attack(40, "cr_8_attack"),
            Item(Helmet, Uncommon, 3, "cr_8_armor")
        );
        Stage(150, Chest("knightly", 3), Chest("armor", 2), PerMinute(Health, 40, "cr_9_stat"), Extra(30));
        Stage(
            200,
            Item(Weapon, Epic, 5, "cr_10_weapon"),
            Item(Shield, Rare, 5, "cr_10_shield"),
            PerMinute(HealthRegen, 60, "cr_10_stat")
        );
        Stage(250, Flat(Damage, 3), Flat(UniversalDefenceFlat, 3));
        Stage(
            300,
            Item(Weapon, Legendary, 5, "cr_12_weapon"),
            Attack(60, "cr_12_attack"),
            Defence(60, "cr_12_defence")
        );
        Stage(
            350,
            Item(Shield, Common, 6, "cr_13_shield1"),
            Item(Shield, Uncommon, 5, "cr_13_shield2"),
            Item(Shield, Rare, 4, "cr_13_shield3")
        );
        Stage(450, Item(Shield, Mythical, 1, "cr_14_mythical"), Chest("royal", 2), Extra(30));
        Stage(
            500,
            Attack(70, "cr_15_attack"),
            Item(Weapon, Common, 10, "cr_15_weapon1"),
            Item(Weapon, Uncommon, 10, "cr_15_weapon2"),
            Item(Weapon, Rare, 8, "cr_15_weapon3")
        );
        Stage(
            600,
            Defence(70, "cr_16_defence"),
            Item(Helmet, Common, 10, "cr_16_armor1"),
            Item(Helmet, Uncommon, 10, "cr_16_armor2"),
            Item(Helmet, Rare, 8, "cr_16_armor3")
        );
        Stage(
            700,
            PerMinute(Health, 80, "cr_17_stat1"),
            PerMinute(HealthRegen, 80, "cr_17_stat2"),
            Item(Weapon, Epic, 10, "cr_17_weapon1"),
            Item(Weapon, Legendary, 5, "cr_17_weapon2")
        );
        Stage(800, Chest("armor", 3), Chest("royal", 2));
        Stage(1000, Flat(Damage, 15), Flat(UniversalDefenceFlat, 15));
        // Has to follow the stages, as it reads the last minute: here 1000, while 90.5 would round
        // up to 91. It counts on the last stage being the latest, and the extra minutes granted by
        // stages are not added.
        ForecastSettings.DurationMinutes = (int)MathF.Ceiling(BossMinutes[^1]);
    }

    /// <summary>
    /// Slot, rarity and level are fixed, and the item itself is left random.
    /// </summary>
    private static ItemReward Item(ItemSlotType slot, Rarity rarity, int level, string key) =>
        new()
        {
            IsRandom = true,
            SlotType = slot,
            Rarity = rarity,
            Level = level,
            SaveKey = key,
        };

    /// <summary>
    /// Value holds minutes here, not an amount of the stat; UseGpm marks the difference. Compare
    /// Flat, where Value is the amount itself.
    /// </summary>
    private static StatReward PerMinute(StatType type, float minutes, string key) =>
        new()
        {
            Type = type,
            Value = minutes,
            UseGpm = true,
            SaveKey = key,
        };

    /// <summary>
    /// The minutes apply to one of the three damage types, not to each of them.
    /// </summary>
    private static StatReward Attack(float minutes, string key) =>
        OneOf([CutDamageFlat, StabDamageFlat, BuckshotDamageFlat], minutes, key);

    private static StatReward Defence(float minutes, string key) =>
        OneOf([CutDefenceFlat, StabDefenceFlat, BuckshotDefenceFlat], minutes, key);

    /// <summary>
    /// Like PerMinute, but AllowedStats lists the candidates in place of a fixed Type.
    /// </summary>
    private static StatReward OneOf(List<StatType> stats, float minutes, string key) =>
        new()
        {
            IsRandom = true,
            UseGpm = true,
            Value = minutes,
            AllowedStats = stats,
            SaveKey = key,
        };

    /// <summary>
    /// Neither random nor given in minutes, so it is created without a save key.
    /// </summary>
    private static StatReward Flat(StatType type, float value) => new() { Type = type, Value = value };

    private static ChestReward Chest(string key, int amount) => new() { Key = key, Amount = amount };

    /// <summary>
    /// The template uses this at indexes 4, 9 and 14, for 3 x 30 = 90 extra minutes in all.
    /// </summary>
    private static EventReward Extra(int minutes) => new() { ExtraDurationMinutes = minutes };

    /// <summary>
    /// The params list is created anew for each call, so no two stages share their rewards.
    /// </summary>
    private void Stage(float minute, params List<RewardBase> rewards)
    {
        BossMinutes.Add(minute);
        Stages.Add(new CrystalStageRewards { Rewards = rewards });
    }
}
