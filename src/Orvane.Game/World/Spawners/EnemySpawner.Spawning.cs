/*
 * Brings a spawner's units into the world, one at a time. New spawns and the return of saved units
 * both end in TrySpawnUnit, which makes its checks before it builds anything, so a refusal leaves
 * no unit behind. It then picks a place, takes a unit from the pool, dresses it for an event or
 * VIP spawner and enlists it. SavedCount follows the size of units after each success.
 */
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners;

// How one unit comes out.
public sealed partial class EnemySpawner
{
    private const int FirstVipLocation = 2;
    private const float VipRewardStep = 10;
    private const float SpawnEffectSeconds = 3;
    private const int ReachableSpotAttempts = 100;

    private readonly ObjectPool<EnemyUnit> unitPool = new();
    private readonly ObjectPool<ParticleEffect> vfxPool = new();
    /// <summary>
    /// Set by the first unit of either mode, so that one alone comes out without the effect.
    /// </summary>
    private bool madeFirstSpawn;

    public static bool IsPathReachable(Vector3 from, Vector3 to) => Nav.IsReachable(from, to);

    public bool TrySpawn() => CanSpawn && TrySpawnIgnoringMaxCount();

    /// <summary>
    /// LastSpawnTime moves only when a unit came out. Restoring goes around this method and so
    /// leaves the saved time as it was.
    /// </summary>
    public bool TrySpawnIgnoringMaxCount()
    {
        if (!TrySpawnUnit(SpawnMode.Normal))
            return false;
        LastSpawnTime = NowUnixSeconds;
        return true;
    }

    /// <summary>
    /// The difference is taken once, before the loop, because each spawn overwrites SavedCount.
    /// With 3 saved and none alive, SavedCount drops to 1 after the first unit, yet the loop still
    /// runs to 3.
    /// </summary>
    private void RestoreSavedUnits() => SpawnUpTo(SavedCount - units.Count, SpawnMode.Restore);

    private int SpawnUpTo(int count, SpawnMode mode)
    {
        var spawned = 0;
        // Ends at the first refusal; a count of zero or less spawns nothing.
        while (spawned < count && TrySpawnUnit(mode))
            spawned++;
        return spawned;
    }

    private bool TrySpawnUnit(SpawnMode mode)
    {
        if (config.IsVip && playerModel.LastUnlockedLocation.Number < FirstVipLocation)
            return false;
        if (config.IsEvent && mode == SpawnMode.Normal && !IsEventSpawnAllowed())
            return false;
        // Restored units pass the event check and cost no charge.
        var spendsCharge = mode == SpawnMode.Normal && IsChargesEnabled;
        if (spendsCharge && !HasChargeToSpend(NowUnixSeconds))
            return false;

        var position = GetSpawnPosition();
        var unit = CreateUnit(position);
        if (madeFirstSpawn)
            PlaySpawnEffect(position).Forget();
        Enlist(unit);

        madeFirstSpawn = true;
        SavedCount = units.Count;
        if (spendsCharge)
            RemainingCharges--;
        return true;
    }

    private EnemyUnit CreateUnit(Vector3 position)
    {
        var eventDef = config.IsEvent ? config.EventDef : null;
        var variant = eventDef?.GetRandomVariant();
        if (eventDef is not null)
            ApplyEventPlanToConfig(eventDef);
        // An event without variants, or a variant without a template, falls back to the spawner's
        // own template.
        var unit = unitPool.Spawn(variant?.UnitTemplate ?? config.UnitTemplate, position, Quaternion.Identity, null);
        unit.Initialize(config, Transform.Position);
        if (!config.IsEvent)
            unit.ScaleStrength(abTestService.GetEnemyHpDamageMultiplier(config.LocationNumber));
        unit.EventUnitReward = variant;
        if (eventDef is not null)
            PrepareEventUnit(unit, eventDef);
        if (config.IsVip)
            ScaleVipRewards(unit);
        return unit;
    }

    private void ScaleVipRewards(EnemyUnit unit)
    {
        var multiplier = abTestService.GetVipLocationRewardsData().statRewardMultiplier;
        if (multiplier == 1)
            return;
        // Rounds up to a multiple of 10: 25 at a multiplier of 1.5 is 37.5 and becomes 40. A
        // multiplier of 1 has returned above, so there 25 stays 25.
        foreach (var reward in unit.StatRewards)
            reward.Value = MathF.Ceiling(multiplier * reward.Value / VipRewardStep) * VipRewardStep;
    }

    private void Enlist(EnemyUnit unit)
    {
        if (!config.IsStatic && !config.IsFlying)
            unit.StartPatrol();
        units.Add(unit);
        enemiesModel.Enemies.Add(unit);
        unit.OnDied += HandleDeath;
        unit.OnDevoured += HandleDevour;
    }

    private async Task PlaySpawnEffect(Vector3 position)
    {
        var effect = vfxPool.Spawn(spawnVfx, position, null);
        effect.Play();
        await Wait.Seconds(SpawnEffectSeconds, Lifetime.Token);
        vfxPool.Despawn(effect);
    }

    /// <summary>
    /// An ordinary spawner takes its first random point untested. An event spawner tries up to 100
    /// points for one the player can reach, then settles for the centre, which is not tested.
    /// </summary>
    private Vector3 GetSpawnPosition()
    {
        var centre = Transform.Position;
        if (!config.IsEvent)
            return centre + config.RandomOffset();

        // An event's area may span islands that are still locked.
        var player = playerModel.Unit.Exists() ? playerModel.Unit.Transform.Position : playerModel.LastPosition;
        for (var attempt = 0; attempt < ReachableSpotAttempts; attempt++)
        {
            var spot = centre + config.RandomOffset();
            if (IsPathReachable(player, spot))
                return spot;
        }
        return centre;
    }
}
