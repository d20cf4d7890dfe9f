namespace Orvane.Game.World.Spawners;

/// <summary>What ties a spawner to a live event.</summary>
public sealed class EventSpawnerDef
{
    /// <summary>The key of the event.</summary>
    public string Key = "";
    public EventUnitType UnitType;
    public List<EventSpawnerVariant> Variants = [];

    public EventSpawnerVariant? GetRandomVariant() => Variants.Count == 0 ? null : Dice.Pick(Variants);
}
