using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.World.Spawners;

// The small cycle: one spawn per cooldown, with catch-up for the time the game was away.
public sealed partial class EnemySpawner
{
    private bool wasAnyoneAlivePreviousFrame;

    /// <summary>Seconds until the next spawn or the end of the big cooldown. It is shown, and never drives a spawn.</summary>
    public float Cooldown { get; set; }

    /// <summary>The small cooldown in seconds, as the A/B tests have it now.</summary>
    public float BaseCooldown =>
        ItemReward is { } item ? abTestService.GetWeaponCooldownTime(item, config.Cooldown)
        : HasStatReward ? config.Cooldown * abTestService.GetStatSpawnerCooldownMultiplier(config)
        : config.Cooldown;

    private int LastSpawnTime
    {
        get => spawnerData.LastSpawnTime.Value;
        set => spawnerData.LastSpawnTime.Value = value;
    }

    private int SavedCount
    {
        get => spawnerData.SavedCount.Value;
        set => spawnerData.SavedCount.Value = value;
    }

    public void ProcessSpawn(int nowUnixSeconds)
    {
        if (IsInitialized)
            ProcessSpawnTick(nowUnixSeconds);
    }

    private void ProcessSpawnTick(int now)
    {
        if (config.IsEvent && !TryInitializeEventSpawner())
        {
            Cooldown = 0;
            return;
        }

        if (wasAnyoneAlivePreviousFrame != AnyoneAlive)
        {
            wasAnyoneAlivePreviousFrame = AnyoneAlive;
            MinimapVersion++;
        }

        if (!AnyoneAlive && madeFirstSpawn)
        {
            MarkCleared();
            if (config.DisableAfterFirstClear)
            {
                Retire();
                return;
            }
        }

        if (!TryProcessChargesManager(now))
            RunSmallCooldown(now);
    }

    private void RunSmallCooldown(int now)
    {
        Cooldown = 0;
        if (IsFull)
            return;

        var period = SpawnerClock.WholeSeconds(BaseCooldown);
        var room = Math.Min(config.Count - units.Count, IsChargesEnabled ? RemainingCharges : int.MaxValue);
        var due = period <= 0 ? room : Math.Min((now - LastSpawnTime) / period, room);
        if (SpawnUpTo(due, SpawnMode.Normal) > 0)
            LastSpawnTime = now;
        if (period <= 0 || IsFull || IsOutOfCharges)
            return;

        Cooldown = period - (now - LastSpawnTime);
        RefreshMinimapCountdown();
    }

    // An empty item spawner shows its countdown on the minimap.
    private void RefreshMinimapCountdown()
    {
        if (!AnyoneAlive && HasItemReward && Cooldown > 0)
            MinimapVersion++;
    }

    private void MarkCleared()
    {
        if (HasBeenClearedOnce)
            return;
        HasBeenClearedOnce = true;
        spawnerData.ClearedOnce.Value = 1;
        MinimapVersion++;
    }

    private void Retire()
    {
        Cooldown = 0;
        LastSpawnTime = 0;
        NextBigSpawnTime = 0;
        Enabled = false;
    }
}
