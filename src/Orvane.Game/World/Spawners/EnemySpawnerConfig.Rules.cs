using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners;

// What the game takes for granted of one spawner's settings.
public sealed partial class EnemySpawnerConfig : IValidated
{
    public IEnumerable<string> Validate() => [.. ValidateStats(), .. ValidateUnits(), .. ValidateRewards()];

    private IEnumerable<string> ValidateStats()
    {
        if (stats.GetValueOrDefault(StatType.Health) <= 0)
            yield return "A spawner's units need Health.";
        if (stats.GetValueOrDefault(StatType.MovementSpeed) <= EnemyUnit.SlowestWalk)
            yield return $"MovementSpeed must be above {EnemyUnit.SlowestWalk}, or the units never look as if they walk.";
        if (IsStatic)
            yield break;
        if (stats.GetValueOrDefault(StatType.Damage) <= 0 || stats.GetValueOrDefault(StatType.AttackRange) <= 0)
            yield return "Units that are not static need Damage and AttackRange.";
        if (stats.GetValueOrDefault(StatType.AttackCooldown) <= EnemyUnit.AttackRestSeconds)
            yield return $"AttackCooldown must be above {EnemyUnit.AttackRestSeconds}, or the attack is never shown.";
    }

    private IEnumerable<string> ValidateUnits()
    {
        if (string.IsNullOrWhiteSpace(Key) || Count < 1 || LocationNumber < 1)
            yield return "A spawner needs a key, a count and a location number.";
        if (Enum.GetValues<WeaponType>().Any(type => ArmorConfig?.Find(type) is null))
            yield return "A spawner needs an armour entry for every weapon type.";
        if (IsFlying && !UnitTemplate.DisableAgent)
            yield return "A flying unit's template must set disableAgent.";
    }

    private IEnumerable<string> ValidateRewards()
    {
        if (OptimumTime <= 0)
            yield return "optimumTime must be above 0.";
        if (drops.ContainsValue(0) || RewardedPoolIndex < 0)
            yield return "A drop cannot be 0, nor rewardedPoolIndex negative.";
        if (Gates.Count > 0 && Count != 1)
            yield return "A spawner that opens gates must have a count of 1.";
    }
}
