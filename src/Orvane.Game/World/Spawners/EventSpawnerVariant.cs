using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners;

/// <summary>One look of an event spawner's units, with the event currency that devouring it gives.</summary>
public sealed class EventSpawnerVariant
{
    /// <summary>Replaces the spawner's own template.</summary>
    public EnemyUnit? UnitTemplate;
    public string CurrencyKey = "";
    public float CurrencyAmount;
}
