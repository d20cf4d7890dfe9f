using Orvane.Game.Events;
using Orvane.Game.Events.Planning;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.MiniMap;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Spawners;

// What is different about the spawner of a live event: it works only during its event, to that event's plan.
public sealed partial class EnemySpawner
{
    private const double CrystalRewardMinutes = 0.4;

    [Inject]
    private EventsRepository eventsRepository = null!;

    private bool restoredEventSavedUnits;

    /// <summary>This spawner's event, while it is being played and has a plan.</summary>
    private EventModel? PlannedEvent =>
        eventsRepository.IsRunning(config.EventDef?.Key) && eventsRepository.HasEventPlan
            ? eventsRepository.CurrentEvent
            : null;

    public void ResetEventSpawnData() => (LastSpawnTime, SavedCount) = (0, 0);

    public void MarkAllUnitsForEventDespawn()
    {
        foreach (var unit in units)
        {
            // Detached at once: a hit that is already on its way would find no health left, and count as a kill.
            Detach(unit);
            unit.CurrentHealth = 0;
            EntityWorld.Default.Store<UnitDeadMarker>().Set(unit.Entity);
            EntityWorld.Default.Store<EventDespawnRequest>().Set(unit.Entity, new EventDespawnRequest(this));
        }
    }

    /// <summary>Takes a marked unit back, without a death or rewards.</summary>
    public void ProcessEventDespawn(EnemyUnit unit)
    {
        Detach(unit);
        units.Remove(unit);
        enemiesModel.Enemies.Remove(unit);
        unitPool.Despawn(unit);
        SavedCount = units.Count;
        if (!AnyoneAlive)
            MinimapVersion++;
    }

    private void Detach(EnemyUnit unit)
    {
        unit.OnDied -= HandleDeath;
        unit.OnDevoured -= HandleDevour;
    }

    private bool TryInitializeEventSpawner()
    {
        if (PlannedEvent is null)
            return restoredEventSavedUnits = false;

        // The drops are sized by the farming rates, which are not there in a launch's first moments.
        if (SimulationSystem.RateOf(StatType.Health) <= 0)
            return false;
        if (!restoredEventSavedUnits)
            RestoreSavedUnits();
        return restoredEventSavedUnits = true;
    }

    // A regular event's last stage is its final boss; a roster has mini-bosses to the end.
    private bool IsEventSpawnAllowed() =>
        PlannedEvent is { } run
        && !(
            config.EventDef!.UnitType == EventUnitType.MiniBoss
            && (run.IsRoster ? run.IsProgressComplete : run.HasReachedLastStage)
        );

    private void ApplyEventPlanToConfig(EventSpawnerDef def)
    {
        if (PlannedEvent is not { } run || eventsRepository.GetEventEnemyInfo(def.UnitType) is not { } enemy)
            return;

        config.WeaponType = enemy.AttackType;
        foreach (var armor in config.ArmorConfig?.Armors ?? [])
            armor.Resist = EventForecastService.ResistAgainst(armor.Type, run.Data.ResistType.Value);
        config.Stats.Find(stat => stat.Type == StatType.Health)?.BaseValue = enemy.Health;
        config.Stats.Find(stat => stat.Type == StatType.Damage)?.BaseValue = enemy.Damage;

        if (eventsRepository.GetEventRewardInfo(def.UnitType) is not { HasReward: true } reward)
            return;
        config.StatRewards.Clear();
        config.StatRewards.Add(EventDrop(def, reward.RewardStatType, reward.RewardValue));
    }

    private void PrepareEventUnit(EnemyUnit unit, EventSpawnerDef def)
    {
        EntityWorld.Default.Store<DynamicPoiTag>().Set(unit.Entity);
        if (def.UnitType == EventUnitType.MiniBoss)
            EntityWorld.Default.Store<EventMiniBossTag>().Set(unit.Entity);
        else if (def.UnitType == EventUnitType.Boss)
            EntityWorld.Default.Store<EventBossTag>().Set(unit.Entity);

        if (def.UnitType != EventUnitType.Mob || !EventKeys.IsCrystal(def.Key) || PlannedEvent is not { } run)
            return;
        if (
            CrystalStat(unit.EventUnitReward?.CurrencyKey, run.Data) is { } stat
            && SimulationSystem.RateOf(stat) is > 0 and var rate
        )
            unit.StatRewards.Add(EventDrop(def, stat, Math.Max(1, Math.Ceiling(rate * CrystalRewardMinutes))));
    }

    // Blue mobs arm the player against the event's attack, and red ones for its weakness.
    private static StatType? CrystalStat(string? currencyKey, EventsUd run) =>
        currencyKey switch
        {
            EventCurrencies.BlueCrystal => run.WeaponType.Value switch
            {
                WeaponType.Stabbing => StatType.StabDefenceFlat,
                WeaponType.Cutting => StatType.CutDefenceFlat,
                _ => StatType.BuckshotDefenceFlat,
            },
            EventCurrencies.RedCrystal => run.ResistType.Value switch
            {
                WeaponType.Stabbing => StatType.StabDamageFlat,
                WeaponType.Cutting => StatType.CutDamageFlat,
                _ => StatType.BuckshotDamageFlat,
            },
            _ => null,
        };

    private static StatModifier EventDrop(EventSpawnerDef def, StatType stat, double value) =>
        new()
        {
            Name = $"event.{def.Key}.{def.UnitType.ToString().ToLowerInvariant()}",
            StatType = stat,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.Enemy,
            Value = (float)value,
        };
}
