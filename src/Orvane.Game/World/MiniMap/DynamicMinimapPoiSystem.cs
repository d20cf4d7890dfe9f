/*
 * Mirrors a filtered set of entities into ActivePois, the dictionary that the minimap view reads.
 * The processor built in OnAwake calls Add when an entity starts to match the filter and Remove
 * when it stops, for instance on gaining UnitDeadMarker. OnUpdate first lets it process those
 * changes and then copies fresh positions into the entries. Version lets a reader skip rebuilding
 * its markers while only positions have changed.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.MiniMap;

/// <summary>Keeps the minimap's moving points: the living enemies of events.</summary>
public sealed class DynamicMinimapPoiSystem : SystemBase
{
    private const int Capacity = 64;
    private const float BossSize = 1.5f;
    private const float MobSize = 1.25f;
    private const float OtherSize = 0.5f;

    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    private StateProcessor<Entity>? processor;

    public Dictionary<Entity, DynamicPoiData> ActivePois { get; } = new(Capacity);

    /// <summary>Rises when a point is added or removed, but not when one moves.</summary>
    public int Version { get; private set; }

    public override void OnAwake()
    {
        var enemies = Filter.With<DynamicPoiTag>().With<PositionComponent>().With<EnemyTag>().With<UnitComponent>();
        processor = new(enemies.Without<UnitDeadMarker>().Build(), Add, Remove);
    }

    public override void OnUpdate(float deltaTime)
    {
        // This has to come before the loop: Add writes the entry that the loop looks up by key,
        // and a missing key would throw.
        processor!.Process();
        for (var i = 0; i < processor.Entities.Count; i++)
        {
            var entity = processor.Entities[i];
            // Only the position is replaced; sprite, colour and size stay as Add chose them.
            ActivePois[entity] = ActivePois[entity] with { WorldPosition = positions.Get(entity).Position };
        }
    }

    public override void Dispose()
    {
        processor?.Dispose();
        ActivePois.Clear();
        base.Dispose();
    }

    private Entity Add(Entity entity)
    {
        var enemy = units.Get(entity).Core as EnemyUnit;
        // A unit that is no EnemyUnit, or whose config is not of an event, falls back to Mob, and
        // so gets the mob sprite at size 1.25.
        var type = enemy?.Config is { IsEvent: true, EventDef: { } def } ? def.UnitType : EventUnitType.Mob;
        // A reward of zero or less counts as none, which leaves the style null and the marker
        // white.
        var currency = enemy?.EventUnitReward is { CurrencyAmount: > 0 } reward
            ? eventStyle.GetCurrencyStyle(reward.CurrencyKey)
            : null;
        // The currency's sprite replaces the usual one for mobs alone. Its colour, applied below,
        // tints every type, so a boss that pays a currency keeps the boss sprite but takes the
        // currency's colour.
        var (sprite, size) = type switch
        {
            EventUnitType.Boss => (icons.MinimapStyle.EventBoss, BossSize),
            EventUnitType.MiniBoss => (icons.MinimapStyle.EventMiniBoss, MobSize),
            EventUnitType.Mob => (currency?.MinimapSprite ?? icons.MinimapStyle.EventMob, MobSize),
            _ => (icons.MinimapStyle.EventMob, OtherSize),
        };

        ActivePois[entity] = new(entity, positions.Get(entity).Position, sprite, currency?.Color ?? Color.White, size);
        Version++;
        return entity;
    }

    private void Remove(Entity entity)
    {
        ActivePois.Remove(entity);
        Version++;
    }
}
