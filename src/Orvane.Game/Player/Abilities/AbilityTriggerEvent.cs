using Orvane.Game.Player.Items;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Player.Abilities;

/// <summary>Something happened that abilities may answer. Each trigger fills in only what it knows.</summary>
public readonly record struct AbilityTriggerEvent(AbilityTrigger Trigger)
{
    public EnemySpawner? EnemySpawner { get; init; }
    public EnemyUnit? Target { get; init; }
    public double Damage { get; init; }
    public ItemModel? Item { get; init; }
    public bool ItemUnequipped { get; init; }
}
