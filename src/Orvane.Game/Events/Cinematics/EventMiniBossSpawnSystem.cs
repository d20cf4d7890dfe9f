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

    public override void OnAwake()
    {
        var alive = Filter.With<EventMiniBossTag>().With<UnitComponent>().Without<UnitDeadMarker>().Build();
        miniBosses = new StateProcessor<Entity>(alive, Present, static _ => { });
    }

    public override void OnUpdate(float deltaTime)
    {
        miniBosses?.Process();
        if (eventsRepository.CurrentEvent is not { IsRoster: true })
            isFirstRosterMiniBossSpawned = false;
    }

    public override void Dispose() => miniBosses?.Dispose();

    private Entity Present(Entity entity)
    {
        if (!isFirstRosterMiniBossSpawned)
            App.InitiateFlow(new EventMiniBossSpawnedFlow(units.Get(entity).Core.Transform)).Forget();
        isFirstRosterMiniBossSpawned = eventsRepository.CurrentEvent is { IsRoster: true };
        return entity;
    }
}
