namespace Orvane.Game.World.Spawners;

// The big cycle: each spawn spends a charge, and a spawner without charges rests through the big cooldown.
public sealed partial class EnemySpawner
{
    public bool IsChargesEnabled => ChargesTotal > 0;
    public int ChargesLeft => IsChargesEnabled ? RemainingCharges : 0;
    public int ChargesTotal => config.IsEvent ? 0 : Math.Max(0, config.ChargesBeforeBigRespawn);
    public bool IsBigCooldownActive => IsChargesEnabled && NextBigSpawnTime > 0;
    public float BigCooldownSeconds => config.BigCooldown > 0 ? config.BigCooldown : BaseCooldown;

    private bool IsOutOfCharges => IsChargesEnabled && RemainingCharges <= 0;

    /// <summary>Negative until first set. While charges are off the stored count is left as it is, for later.</summary>
    private int RemainingCharges
    {
        get => spawnerData.RemainingCharges.Value;
        set
        {
            if (IsChargesEnabled)
                spawnerData.RemainingCharges.Value = value;
        }
    }

    private int NextBigSpawnTime
    {
        get => spawnerData.NextBigSpawnTime.Value;
        set => spawnerData.NextBigSpawnTime.Value = value;
    }

    /// <summary>The first multiple of the period after <paramref name="now"/>.</summary>
    public static int GetNextUtcAlignedTime(int now, int periodSeconds) =>
        periodSeconds <= 0 ? now : (now / periodSeconds + 1) * periodSeconds;

    /// <summary>Takes the charge settings from the A/B tests, which may change in play.</summary>
    public void ApplyAbTestCharges()
    {
        var hadCharges = IsChargesEnabled;
        if (config.IsVip)
        {
            var vip = abTestService.GetVipLocationRewardsData();
            config.BigCooldown = vip.bigCooldownSeconds;
            config.SyncBigRespawnToUtc = vip.syncBigRespawnToUtc;
        }
        else
        {
            (config.ChargesBeforeBigRespawn, config.BigCooldown, config.SyncBigRespawnToUtc) =
                abTestService.GetSpawnerChargesConfig(config, ItemReward);
        }

        if (!hadCharges && RemainingCharges < 0)
            RemainingCharges = config.ChargesBeforeBigRespawn - units.Count;
    }

    /// <summary>Whether the charges forbid spawning in this tick.</summary>
    private bool TryProcessChargesManager(int now)
    {
        if (!IsChargesEnabled)
            return false;
        RestoreChargesIfReady(now);
        if (IsInBigCooldown(now))
            return true;
        TryStartBigCooldown(now);
        return IsOutOfCharges;
    }

    private bool HasChargeToSpend(int now)
    {
        RestoreChargesIfReady(now);
        return !IsInBigCooldown(now) && !IsOutOfCharges;
    }

    private void RestoreChargesIfReady(int now)
    {
        if (config.SyncBigRespawnToUtc)
        {
            var period = SpawnerClock.WholeSeconds(BigCooldownSeconds);
            if (period < 1)
                return;
            EnterUtcPeriod(now / period);
        }

        if (NextBigSpawnTime > 0 && now >= NextBigSpawnTime)
            Refill(config.ChargesBeforeBigRespawn);
    }

    private void EnterUtcPeriod(int index)
    {
        var previous = spawnerData.ChargesSyncPeriod.Value;
        if (previous == index)
            return;
        spawnerData.ChargesSyncPeriod.Value = index;
        if (previous != 0)
            Refill(config.ChargesBeforeBigRespawn - units.Count);
    }

    private void Refill(int charges)
    {
        RemainingCharges = charges;
        NextBigSpawnTime = 0;
        Cooldown = 0;
    }

    private bool IsInBigCooldown(int now)
    {
        if (NextBigSpawnTime <= 0)
            return false;
        Cooldown = NextBigSpawnTime - now;
        RefreshMinimapCountdown();
        return Cooldown > 0;
    }

    private void TryStartBigCooldown(int now)
    {
        if (!IsOutOfCharges || AnyoneAlive || NextBigSpawnTime > 0)
            return;
        var period = SpawnerClock.WholeSeconds(BigCooldownSeconds);
        if (period < 1)
            return;

        NextBigSpawnTime = config.SyncBigRespawnToUtc ? GetNextUtcAlignedTime(now, period) : now + period;
        Cooldown = NextBigSpawnTime - now;
        // With no last spawn on record, the refilled spawner fills all its places at once.
        LastSpawnTime = 0;
    }
}
