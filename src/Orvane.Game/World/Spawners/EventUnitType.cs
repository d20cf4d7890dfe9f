namespace Orvane.Game.World.Spawners;

/// <summary>The role of an event spawner's units.</summary>
public enum EventUnitType
{
    Mob = 0,
    MiniBoss = 1,
    Boss = 2,
}
