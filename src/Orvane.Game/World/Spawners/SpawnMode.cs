namespace Orvane.Game.World.Spawners;

public enum SpawnMode
{
    /// <summary>Brings back a unit that was alive at the last save; it spends no charge.</summary>
    Restore = 0,
    Normal = 1,
}
