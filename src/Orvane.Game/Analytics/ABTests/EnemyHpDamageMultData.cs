namespace Orvane.Game.Analytics.ABTests;

/// <summary>Scales the health and damage of enemies, and the value of ad rewards to match.</summary>
public sealed class EnemyHpDamageMultData
{
    public ValueByLocation damageMultiplier = new();
    public double rewardedValueMultiplier = 1;
}
