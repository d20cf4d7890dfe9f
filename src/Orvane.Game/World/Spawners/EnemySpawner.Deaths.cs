/*
 * Handles the two ends of a unit's life. HandleDeath grants the item, slot, gate and gem rewards,
 * takes the unit off the spawner's lists and starts whichever cooldown is due. HandleDevour pays
 * the stat and event currency rewards and only then returns the unit to the pool, so a dead unit's
 * body outlasts its place in the count.
 */
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners.Rewards;

namespace Orvane.Game.World.Spawners;

// What a unit's death and its devouring set off.
public sealed partial class EnemySpawner
{
    /// <summary>Raised once for every death, at any spawner.</summary>
    public static event Action<EnemyUnit> OnDied
    {
        add => PerRun<DeathListeners>.Value.All += value;
        remove => PerRun<DeathListeners>.Value.All -= value;
    }

    public void HandleDeath(UnitCore died)
    {
        var unit = (EnemyUnit)died;
        // Every further hit on the body reports its death again.
        unit.OnDied -= HandleDeath;
        // Read before the unit is removed, since the removal is what can end fullness.
        var wasFull = IsFull;

        GrantKillRewards(unit);
        abilityExecuteEventSystem.FireEvent(AbilityEvent(AbilityTrigger.OnKill, unit));
        units.Remove(unit);
        enemiesModel.Enemies.Remove(unit);
        PerRun<DeathListeners>.Value.All?.Invoke(unit);
        unit.Halt();
        RaiseUserProgress();

        var now = NowUnixSeconds;
        SavedCount = units.Count;
        // Only the death that ends fullness starts the small cooldown. If three units fill the
        // spawner, going from 3 to 2 starts it, and going from 2 to 1 leaves the countdown
        // running.
        if (wasFull && !IsFull)
        {
            LastSpawnTime = now;
            Cooldown = SpawnerClock.WholeSeconds(BaseCooldown);
        }
        // Must follow the removal, because it does nothing while anyone is alive, and the block
        // above, because it replaces LastSpawnTime and Cooldown when the charges are spent.
        TryStartBigCooldown(now);
    }

    public void HandleDevour(UnitCore devoured)
    {
        var unit = (EnemyUnit)devoured;
        abilityExecuteEventSystem.ProcessEventImmediate(AbilityEvent(AbilityTrigger.OnDevour, unit));
        App.ExecuteCommand(new GrantSpawnerStatRewardCommand(this, unit));
        App.ExecuteCommand(new GrantSpawnerEventCurrencyRewardCommand(this, unit));
        unitPool.Despawn(unit);
        unit.OnDevoured -= HandleDevour;
    }

    private void GrantKillRewards(EnemyUnit unit)
    {
        // The slot comes first, so that an item from the same kill is equipped in it.
        App.ExecuteCommand(new GrantSpawnerItemSlotRewardCommand(this));
        App.ExecuteCommand(new GrantSpawnerItemRewardCommand(this, unit));
        App.ExecuteCommand(new GrantSpawnerGateRewardCommand(this));
        App.ExecuteCommand(new GrantSpawnerPortalGemRewardCommand(this));
    }

    private void RaiseUserProgress()
    {
        // Progress only rises, so a kill at an easier spawner changes nothing. Static spawners
        // count towards the pool index but not the optimum time.
        userModel.PoolIndex.Value = Math.Max(userModel.PoolIndex.Value, config.RewardedPoolIndex);
        if (!config.IsStatic)
            userModel.OptimumTime.Value = Math.Max(userModel.OptimumTime.Value, config.OptimumTime);
    }

    private AbilityTriggerEvent AbilityEvent(AbilityTrigger trigger, EnemyUnit unit) =>
        new(trigger) { EnemySpawner = this, Target = unit };

    private sealed class DeathListeners
    {
        public Action<EnemyUnit>? All;
    }
}
