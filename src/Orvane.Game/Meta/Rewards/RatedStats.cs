using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Rewards;

/// <summary>The stats that have a farming rate. Random rewards draw from these.</summary>
public static class RatedStats
{
    public static IReadOnlyList<StatType> All { get; } =
    [
        StatType.Health,
        StatType.HealthRegen,
        StatType.CutDamageFlat,
        StatType.StabDamageFlat,
        StatType.BuckshotDamageFlat,
        StatType.CutDefenceFlat,
        StatType.StabDefenceFlat,
        StatType.BuckshotDefenceFlat,
    ];
}
