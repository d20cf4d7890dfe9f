namespace Orvane.Game.World.Spawners;

/// <summary>Where one spawner stands in its cycle. Times are Unix seconds, and 0 when unset.</summary>
public sealed class SpawnerDataUd : UdArrayObject
{
    private const int NeverSet = -1;

    public SpawnerDataUd(UdArgs args)
        : base(args)
    {
        LastSpawnTime = Child("last_spawn_time");
        SavedCount = Child("saved_count");
        RemainingCharges = new(Child("remaining_charges"), NeverSet);
        NextBigSpawnTime = Child("next_big_spawn_time");
        ClearedOnce = Child("cleared_once");
        ChargesSyncPeriod = Child("charges_sync_period");
    }

    public UdValue<int> LastSpawnTime { get; }

    /// <summary>How many units are alive.</summary>
    public UdValue<int> SavedCount { get; }
    public UdValue<int> RemainingCharges { get; }

    /// <summary>When the running big cooldown ends.</summary>
    public UdValue<int> NextBigSpawnTime { get; }

    /// <summary>1 once the spawner has been emptied.</summary>
    public UdValue<int> ClearedOnce { get; }

    /// <summary>The index of the UTC period in which the charges were last refilled.</summary>
    public UdValue<int> ChargesSyncPeriod { get; }
}
