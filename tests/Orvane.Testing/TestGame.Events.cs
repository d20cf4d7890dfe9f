using Orvane.Game.Configuration;
using Orvane.Game.Events;
using Orvane.Game.Player;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Spawners;

namespace Orvane.Testing;

// Playing the live events.
public sealed partial class TestGame
{
    /// <summary>A new game whose settings offer this event, with the first island's boss beaten, so that it is open.</summary>
    public static TestGame OfferingEvent(string eventKey, DateTimeOffset? at = null) =>
        Start(options => options with { Settings = new AppSettings { LiveEvent = eventKey } }, at).UnlockEvents();

    /// <summary>The one event on offer: they all share one run.</summary>
    public EventModel LiveEvent => Get<EventsRepository>().Events[0];

    public IEnumerable<EnemySpawner> EventSpawners(EventUnitType type) =>
        Get<EnemiesModel>()
            .EventSpawners.Where(spawner =>
                spawner.Config.EventDef is { } def && def.Key == LiveEvent.Key && def.UnitType == type
            );

    /// <summary>Beats the first island's boss, which opens the events to the player.</summary>
    public TestGame UnlockEvents()
    {
        KillAll(Spawner("MossGolem"));
        var gate = Find("GateToIsland2").Get<Gate>();
        return WaitUntil(() => gate.IsUnlocked).WaitUntil(() => Get<PlayerModel>().CanMove).Run(1.5);
    }

    /// <summary>Opens the event from the HUD, past the tutorial on the first visit.</summary>
    public TestGame OpenEvent()
    {
        Click("EventButton/OpenEvent");
        return IsShown("GotIt") ? Click("GotIt").Run(0.5) : Run(0.5);
    }

    /// <summary>Picks a difficulty on the open start screen, and lets its prizes be baked.</summary>
    public TestGame PickDifficulty(EventDifficulty difficulty) => Click($"{difficulty}/Face").WaitForForecast();

    /// <summary>Presses the start screen's button, and waits for the run to be planned.</summary>
    public TestGame StartShownEvent() => Click("Frame/Start").WaitUntil(() => LiveEvent.IsActive, 120).Run(1);

    /// <summary>Kills the first living unit of an event spawner of this kind, and waits until it is devoured.</summary>
    public TestGame Slay(EventUnitType type)
    {
        WaitUntil(() => EventSpawners(type).Any(spawner => spawner.AnyoneAlive), 120, $"a {type}");
        var unit = EventSpawners(type).First(spawner => spawner.AnyoneAlive).FirstUnit;
        Kill(unit);
        return WaitUntil(() => !unit.Object.IsActiveInTree, 10, "the body to be devoured");
    }

    /// <summary>Plays on until the cinematics are over and the hero can walk again.</summary>
    public TestGame WaitForCinematics() => Run(0.5).WaitUntil(() => Get<PlayerModel>().CanMove, 30).Run(0.5);

    public TestGame WaitForForecast() =>
        Step(2).WaitUntil(() => SimulationSystem.Instance is not { IsForecastMode: true }, 120);
}
