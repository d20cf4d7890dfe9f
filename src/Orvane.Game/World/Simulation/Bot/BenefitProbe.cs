using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>
/// Finds what a point of each stat and a level of each item are worth: it lends one to the hero, and measures how much
/// easier the island's boss gets and how much faster farming does.
/// </summary>
public sealed partial class BenefitProbe(SimulationSystem system)
{
    private const float BossWeight = 3;
    private const float FarmingWeight = 5;

    // Regeneration and speed also pay between fights, where the measures do not look.
    private const float BetweenFightsBonus = 3;

    // How many points of the linked stat one point of an item's own growth counts as.
    private const double OtherArmorFactor = 0.3f;
    private const double SuitedWeaponFactor = 6;
    private const double OtherWeaponFactor = 2;

    private const double TrialSeconds = 3600;
    private const double LeastDifficulty = 0.01;

    // Modifiers merge by name, and a merged probe could not be taken out again.
    private const string StatProbeName = "__statBenefitProbe";
    private const string ItemProbeName = "__itemBenefitProbe";

    /// <summary>Changes nothing on an island without a boss.</summary>
    public void CalculateStatBenefit()
    {
        var (player, worth) = (system.Player, system.Worth);
        var island = system
            .Spawners.Sorted.Where(spawner => spawner.Config.LocationNumber == player.LastUnlockedLocation.Number)
            .ToList();
        if ((worth.CurrentBoss ??= ChooseBoss(island)) is not { } boss)
            return;

        var reference = ChooseReference(island) ?? boss;
        var totalPath = Speed * TrialSeconds;
        var totalDamage = (GetTotalDPS() + FightEstimates.LeastDps) * TrialSeconds;
        var before = Measure();

        foreach (var stat in player.Unit.Stats)
        {
            var bonus = stat.Type is StatType.HealthRegen or StatType.MovementSpeed ? BetweenFightsBonus : 1;
            worth.StatsBenefit[stat.Type] = bonus * BenefitOf(stat, Probe(StatProbeName, stat.Type, 1));
        }

        foreach (var item in player.Items)
        {
            if (ModifyFromItem(item) is ({ } stat, var modifier))
                worth.ItemBenefit[item] = BenefitOf(stat, modifier);
        }

        (double Farming, double Boss) Measure() =>
            (
                CalculateFarmPotencial(reference, totalPath, totalDamage),
                system.Fights.CalcDifficultSpawner(boss) + LeastDifficulty
            );

        float BenefitOf(Stat stat, StatModifier probe)
        {
            stat.AddModifier(probe);
            try
            {
                var after = Measure();
                return BossWeight * Relief(before.Boss, after.Boss)
                    + FarmingWeight * Relief(before.Farming, after.Farming);
            }
            finally
            {
                stat.RemoveModifier(probe);
            }
        }
    }

    /// <summary>The stat that stands in for one more level of the item, if the hero has it, and the amount of it.</summary>
    public (Stat? Stat, StatModifier Modifier) ModifyFromItem(ItemModel item)
    {
        var type = system.Fights.CurrentLocation.PreferredWeaponType;
        var linked =
            type is WeaponType.Magic or WeaponType.Universal ? StatType.Health
            : item.IsArmor ? type.DefenceStat(percent: false)
            : type.DamageStat(percent: false);

        var suitsIsland = item.Config.DamageType == type;
        var gain = item.IsArmor
            ? (item.NextLevelArmor - item.Armor) * (suitsIsland ? 1 : OtherArmorFactor)
            : (item.NextLevelDamage - item.Damage) * (suitsIsland ? SuitedWeaponFactor : OtherWeaponFactor);
        return (system.Player.Unit.FindStat(linked), Probe(ItemProbeName, linked, (float)gain));
    }

    // The last island has no gate. Without a goal there the weights would freeze, and the bot farm one stat for ever.
    private EnemySpawner? ChooseBoss(List<EnemySpawner> island) =>
        island.Find(spawner => spawner.Config.Gates.Count > 0) ?? island.Find(system.Bot.Fight.IsLastBoss);

    /// <summary>The middle one of the island's ordinary spawners.</summary>
    private static EnemySpawner? ChooseReference(List<EnemySpawner> island)
    {
        var ordinary = island
            .Where(spawner => spawner.Config is { Gates: [], IsStatic: false, IsEvent: false })
            .OrderByDescending(spawner => spawner.Config.OptimumTime)
            .ToList();
        return ordinary.ElementAtOrDefault(ordinary.Count / 2);
    }

    private static float Relief(double before, double after) => (float)((before - after) / before);

    private static StatModifier Probe(string name, StatType stat, float value) =>
        new()
        {
            Name = name,
            StatType = stat,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.AbilityTemporary,
            Value = value,
        };
}
