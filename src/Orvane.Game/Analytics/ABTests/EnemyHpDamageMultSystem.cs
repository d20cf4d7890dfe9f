/*
 * Compares the user's variant on each update with the one last applied and, when it differs,
 * rescales living enemies from the old table to the new.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>Rescales the living enemies when the user moves to another variant of the enemy strength test.</summary>
public sealed class EnemyHpDamageMultSystem : EnemyBalanceSystem
{
    [Inject]
    private ABTestModel abTestModel = null!;

    private string? currentCohort;
    /// <summary>
    /// Kept because the old multipliers are needed for the ratio after the variant has changed.
    /// </summary>
    private EnemyHpDamageMultData currentData = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        currentCohort = abTestModel.GetVariant(ABKeys.EnemyHpDamageMult);
        currentData = ABTestData.EnemyHpDamageMult.GetCurrentValue();
    }

    public override void OnUpdate(float deltaTime)
    {
        var cohort = abTestModel.GetVariant(ABKeys.EnemyHpDamageMult);
        if (cohort == currentCohort)
            return;

        var data = ABTestData.EnemyHpDamageMult.GetCurrentValue();
        foreach (var enemy in FindEnemies())
        {
            var location = enemy.Config.LocationNumber;
            // Going from 1.2 to 1.5 scales an enemy by 1.25; the purchase multiplier is the same
            // on both sides and would cancel out.
            Rescale(enemy, currentData.damageMultiplier.At(location), data.damageMultiplier.At(location));
        }
        (currentCohort, currentData) = (cohort, data);
    }
}
