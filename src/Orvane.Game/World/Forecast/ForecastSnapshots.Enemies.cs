/*
 * Sizes three enemies to one projected hero by working backwards from the fight that is wanted.
 * The hero's damage per second times the fight's length gives an enemy's health, and the share of
 * health that the hero should lose in that time gives its damage. BuildAutoBalancedEnemies works
 * out the hero's side once, and its local BuildEnemy applies that to each preset.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Simulation.Estimates;

namespace Orvane.Game.World.Forecast;

// Sizing an event's enemies against one projected hero.
public static partial class ForecastSnapshots
{
    private const float StrongestResist = 0.9f;
    private const double DamageStep = 10;
    /// <summary>
    /// Floor for divisors, so that a fight time of 0 gives a huge number and not a division by
    /// zero.
    /// </summary>
    private const double LeastDivisor = 1e-4;

    /// <summary>The golem, the boss and the grand boss.</summary>
    public static List<ForecastAutoBalancedEnemy> BuildAutoBalancedEnemies(
        SimulationSnapshot snapshot,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        float enemyStatsMultiplier
    )
    {
        var items = snapshot.SimulationMultiplierData;
        var factors = CombatFactors.Of(stat => Stat.CalculateSpecificValue(stat, snapshot.StatOf(stat).Value));
        var health = snapshot.StatOf(StatType.Health).Value;
        var playerDps =
            BestDpsThroughResists(snapshot, input)
            * factors.GlobalAttack
            * factors.Crit
            * (items.SimulationDpsTotalMultiplier + 1);
        var battleRegen = items.BattleRegen(snapshot.StatOf(StatType.HealthRegen).Value, playerDps, health);
        var defense = snapshot.DefenseOf(input.EnemyAttackType);
        var shareTaken = factors.GlobalDefence / Math.Max(LeastDivisor, items.SimulationReductionMultiplier + 1);

        return
        [
            BuildEnemy(ForecastEnemyKind.EnemyGolem, presets.Golem),
            BuildEnemy(ForecastEnemyKind.EnemyBoss, presets.Boss),
            BuildEnemy(ForecastEnemyKind.EnemyGrandBoss, presets.GrandBoss),
        ];

        ForecastAutoBalancedEnemy BuildEnemy(ForecastEnemyKind kind, ForecastEnemySettings settings)
        {
            var (fight, difficulty) = settings;
            // Health to lose per second, plus what the hero heals back meanwhile: 1000 health,
            // difficulty 0.5, 20 seconds, no dodging and a regen of 5 give 1000 * 0.5 / 20 + 5 =
            // 30.
            var incoming =
                health * difficulty / Math.Max(LeastDivisor, fight) * (1 - factors.DodgeChance) + battleRegen;
            var attack = DamageCalculator.SolveAttackDamageForIncomingDamage(incoming, defense, shareTaken);
            // Rounded before and after growth: an attack of 47 becomes 50, then growth of 1.25
            // makes 62.5, which rounds to 60.
            var damage = RoundDamage(RoundDamage(Math.Max(DamageStep, attack)) * enemyStatsMultiplier);
            // The ramp's average is divided out of a boss's damage, so that the ramp does not push
            // the whole fight above its target.
            if (kind != ForecastEnemyKind.EnemyGolem)
                damage = RoundDamage(
                    damage
                        / GetAverageDamageRampMultiplier(
                            fight,
                            input.DamageRampDelaySeconds,
                            input.DamageRampPercentPerSecond
                        )
                );

            return new(
                kind,
                fight,
                difficulty,
                Math.Round(playerDps * fight * enemyStatsMultiplier),
                Math.Max(DamageStep, damage)
            );
        }
    }

    /// <summary>The average over a fight of a factor that stays 1 through the delay and then grows steadily.</summary>
    public static double GetAverageDamageRampMultiplier(
        double fightTimeSeconds,
        double delaySeconds,
        double percentPerSecond
    )
    {
        var ramping = fightTimeSeconds - Math.Max(0, delaySeconds);
        // The growth forms a triangle, spread here over the whole fight: 20 seconds, a delay of 10
        // and 0.05 per second give 1 + 0.05 * 100 / 40 = 1.125.
        return ramping > 0 && percentPerSecond > 0
            ? 1 + percentPerSecond * ramping * ramping / (2 * fightTimeSeconds)
            : 1;
    }

    private static double BestDpsThroughResists(SimulationSnapshot snapshot, ForecastAutoBalanceInput input)
    {
        // A resist of 1 still lets a tenth through, and a negative one raises the damage, to 1.9
        // times at most.
        double Through(WeaponType type, float resist) =>
            (1 - Math.Clamp(resist, -StrongestResist, StrongestResist)) * snapshot.DpsOf(type);

        return Math.Max(
            Through(WeaponType.Stabbing, input.ResistStabbing),
            Math.Max(
                Through(WeaponType.Cutting, input.ResistCutting),
                Through(WeaponType.Buckshot, input.ResistBuckshot)
            )
        );
    }

    /// <summary>
    /// Ties go to the even ten: 25 becomes 20, and 35 becomes 40.
    /// </summary>
    private static double RoundDamage(double damage) => Math.Round(damage / DamageStep) * DamageStep;
}
