/*
 * Checks a spawner's authored settings and reports each broken rule as a Flaw, tied to the path of
 * the field at fault. Validate joins three groups: the units' stats, the units themselves and
 * their rewards. A stat missing from the map reads as 0, so it fails the same tests as one set too
 * low.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners;

// What the game takes for granted of one spawner's settings.
public sealed partial class EnemySpawnerConfig : IValidated
{
    /// <summary>
    /// The spread runs all three groups to their end, so a flaw in one does not hide those in the
    /// next.
    /// </summary>
    public IEnumerable<Flaw> Validate() => [.. ValidateStats(), .. ValidateUnits(), .. ValidateRewards()];

    // Each is told at the line that sets it, which may be that of a template the spawner uses.
    private IEnumerable<Flaw> ValidateStats()
    {
        if (stats.GetValueOrDefault(StatType.Health) <= 0)
            yield return Flaw.In("stats/Health", "A spawner's units need Health.");
        if (stats.GetValueOrDefault(StatType.MovementSpeed) <= EnemyUnit.SlowestWalk)
        {
            yield return Flaw.In(
                "stats/MovementSpeed",
                $"MovementSpeed must be above {EnemyUnit.SlowestWalk}, or the units never look as if they walk."
            );
        }
        // Static units neither move nor attack, so the combat rules below are not for them. Health
        // and MovementSpeed above still are.
        if (IsStatic)
            yield break;
        StatType[] fighting = [StatType.Damage, StatType.AttackRange];
        // Names only the first stat that fails, in the order of the array: with both missing, the
        // flaw points at Damage.
        if (fighting.Where(stat => stats.GetValueOrDefault(stat) <= 0).ToList() is [var weak, ..])
            yield return Flaw.In($"stats/{weak}", "Units that are not static need Damage and AttackRange.");
        if (stats.GetValueOrDefault(StatType.AttackCooldown) <= EnemyUnit.AttackRestSeconds)
        {
            yield return Flaw.In(
                "stats/AttackCooldown",
                $"AttackCooldown must be above {EnemyUnit.AttackRestSeconds}, or the attack is never shown."
            );
        }
    }

    private IEnumerable<Flaw> ValidateUnits()
    {
        // One flaw stands for all three fields and is placed at the first that fails: an empty key
        // with a count of 0 is told at key.
        if (string.IsNullOrWhiteSpace(Key) || Count < 1 || LocationNumber < 1)
        {
            var field =
                string.IsNullOrWhiteSpace(Key) ? "key"
                : Count < 1 ? "count"
                : "locationNumber";
            yield return Flaw.In(field, "A spawner needs a key, a count and a location number.");
        }
        // A missing ArmorConfig also ends up here, since the lookup then gives null for every
        // type.
        if (Enum.GetValues<WeaponType>().Any(type => ArmorConfig?.Find(type) is null))
            yield return Flaw.In("armorConfig", "A spawner needs an armour entry for every weapon type.");
        if (IsFlying && !UnitTemplate.DisableAgent)
            yield return Flaw.In("unitTemplate", "A flying unit's template must set disableAgent.");
    }

    private IEnumerable<Flaw> ValidateRewards()
    {
        if (OptimumTime <= 0)
            yield return Flaw.In("optimumTime", "optimumTime must be above 0.");
        // Points at the first drop that is exactly 0. A negative rewardedPoolIndex is told only
        // when no drop is 0, so the shared message appears once.
        if (drops.Where(drop => drop.Value == 0).Select(drop => drop.Key).ToList() is [var empty, ..])
            yield return Flaw.In($"drops/{empty}", "A drop cannot be 0, nor rewardedPoolIndex negative.");
        else if (RewardedPoolIndex < 0)
            yield return Flaw.In("rewardedPoolIndex", "A drop cannot be 0, nor rewardedPoolIndex negative.");
        if (Gates.Count > 0 && Count != 1)
            yield return Flaw.In("count", "A spawner that opens gates must have a count of 1.");
    }
}
