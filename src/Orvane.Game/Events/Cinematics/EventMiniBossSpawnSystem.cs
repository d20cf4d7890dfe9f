using Orvane.Game.Events.Spawning;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Shows the player every new mini-boss; of a roster, whose mini-bosses all appear in one place, only the first.</summary>
public sealed class EventMiniBossSpawnSystem : SystemBase
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    private StateProcessor<Entity>? miniBosses;
    private bool isFirstRosterMiniBossSpawned;
    private string? lastRosterEventKey;

    public override void OnAwake()
    {
        var alive = Filter.With<EventMiniBossTag>().With<UnitComponent>().Without<UnitDeadMarker>().Build();
        miniBosses = new StateProcessor<Entity>(alive, Present, static _ => { });
    }

    public override void OnUpdate(float deltaTime)
    {
        miniBosses?.Process();

        // Each run of a roster gets the flight to its first mini-boss.
        var currentKey = eventsRepository.CurrentEvent?.Key;
        if (currentKey != lastRosterEventKey || currentKey is null)
            (isFirstRosterMiniBossSpawned, lastRosterEventKey) = (false, currentKey);
    }

    public override void Dispose()
    {
        miniBosses?.Dispose();
        base.Dispose();
    }

    private Entity Present(Entity entity)
    {
        if (!isFirstRosterMiniBossSpawned)
        {
            var unit = units.Get(entity).Core.Transform;
            App.InitiateFlow(new EventMiniBossSpawnedFlow(unit.Position, unit)).Forget();
        }
        isFirstRosterMiniBossSpawned = eventsRepository.CurrentEvent is { IsRoster: true };
        return entity;
    }
}
