namespace Orvane.Game.World.Spawners;

/// <summary>The saved state of all spawners, by their keys.</summary>
public sealed class SpawnersUd : UdObject
{
    public SpawnersUd(UdArgs args)
        : base(args) => Spawners = new(Child("spawners_v2"), record => new SpawnerDataUd(record));

    public UdDict<SpawnerDataUd> Spawners { get; }
}
