using Orvane.Game.Player;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Enemies;

/// <summary>
/// How a fight with an enemy would go for the hero as it stands now: the share of its full health that beating the
/// enemy would cost. The enemy's bar warns of a creature that is too strong, before the player walks up to it.
/// </summary>
public static class EnemyThreat
{
    /// <summary>
    /// At this cost or more the enemy counts as too strong: crits and dodges swing a close fight by more than what it
    /// would leave the hero.
    /// </summary>
    public const double TooStrong = 0.8;

    // No fight lasts for ever, and a hero without a weapon still counts as losing.
    private const double LeastDps = 0.1;

    public static bool IsTooStrong(EnemyUnit enemy, PlayerModel player) => Cost(enemy, player) >= TooStrong;

    /// <summary>What beating the enemy and the rest of its pack would cost: a spawner's creatures keep together.</summary>
    public static double Cost(EnemyUnit enemy, PlayerModel player) =>
        DuelCost(enemy, player) * Math.Max(1, PackOf(enemy, GameContext.Get<EnemiesModel>()));

    /// <summary>What beating this one enemy would cost.</summary>
    public static double DuelCost(EnemyUnit enemy, PlayerModel player)
    {
        var hero = player.Unit;
        var fullHealth = hero.GetStatValue(StatType.Health);
        if (fullHealth <= 0)
            return double.PositiveInfinity;

        var heroDps = LeastDps;
        foreach (var weapon in player.EquippedWeapons)
            heroDps +=
                DamageCalculator.ExpectedHit(hero, weapon, enemy) * weapon.AttackSpeed / weapon.Config.AttackCooldown;
        var seconds = Math.Max(0, enemy.CurrentHealth) / heroDps;
        var regen = hero.GetStatValue(StatType.HealthRegen) * player.AbilityHealthRegenMultiplier;
        return Math.Max(0, (EnemyDps(enemy, player) - regen) * seconds) / fullHealth;
    }

    private static int PackOf(EnemyUnit enemy, EnemiesModel enemies)
    {
        var living = 0;
        foreach (var other in enemies.Enemies)
        {
            if (other.Config == enemy.Config && !other.IsDead)
                living++;
        }
        return living;
    }

    private static double EnemyDps(EnemyUnit enemy, PlayerModel player)
    {
        var cooldown = enemy.GetStatValue(StatType.AttackCooldown);
        if (enemy.IsStatic || cooldown <= 0)
            return 0;

        // Undodgeable, so that the estimate rolls no dice; the odds of a dodge count instead.
        var hit = new WeaponHitEvent
        {
            Source = enemy,
            Target = player.Unit,
            DamageType = enemy.DamageType,
            Undodgeable = true,
        };
        var dodge = Math.Clamp(player.Unit.GetStatSpecificValue(StatType.Evasion), 0, 1);
        return DamageCalculator.Calculate(hit, fromSimulation: true).Damage / cooldown * (1 - dodge);
    }
}
