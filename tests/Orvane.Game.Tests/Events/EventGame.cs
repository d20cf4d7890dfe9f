using Orvane.Game.Configuration;
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Player;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>What the events' scenarios read and do again and again.</summary>
internal static class EventGame
{
    /// <summary>A new game whose settings offer this event, with the first island's boss beaten, so that it is open.</summary>
    public static TestGame Offering(string eventKey, DateTimeOffset? at = null) =>
        TestGame
            .Start(options => options with { Settings = new AppSettings { LiveEvent = eventKey } }, at)
            .UnlockEvents();

    extension(TestGame game)
    {
        public EventsRepository Events => game.Get<EventsRepository>();
        public EventModel Live => game.Events.Events[0];
        public PlayerModel Player => game.Get<PlayerModel>();

        public IEnumerable<EnemySpawner> SpawnersOf(EventUnitType type) =>
            game.Get<EnemiesModel>()
                .EventSpawners.Where(spawner =>
                    spawner.Config.EventDef is { } def && def.Key == game.Live.Key && def.UnitType == type
                );

        /// <summary>Beats the first island's boss, which opens the events to the player.</summary>
        public TestGame UnlockEvents()
        {
            game.KillAll(game.Spawner("MossGolem"));
            var gate = game.Find("GateToIsland2").Get<Gate>();
            return game.WaitUntil(() => gate.IsUnlocked).WaitUntil(() => game.Player.CanMove).Run(1.5);
        }

        /// <summary>Opens the event from the HUD, past the tutorial on the first visit.</summary>
        public TestGame OpenEvent()
        {
            game.Click("EventButton/OpenEvent");
            return game.IsShown("GotIt") ? game.Click("GotIt").Run(0.5) : game.Run(0.5);
        }

        /// <summary>Picks a difficulty on the open start screen, lets its prizes be baked, and starts.</summary>
        public TestGame StartWith(EventDifficulty difficulty) =>
            game.Click($"{difficulty}/Face").WaitForForecast().StartShownEvent();

        public TestGame StartShownEvent() => game.Click("Frame/Start").WaitUntil(() => game.Live.IsActive, 120).Run(1);

        /// <summary>Kills the first living unit of an event spawner of this kind, and waits until it is devoured.</summary>
        public TestGame Slay(EventUnitType type)
        {
            game.WaitUntil(() => game.SpawnersOf(type).Any(spawner => spawner.AnyoneAlive), 120, $"a {type}");
            var unit = game.SpawnersOf(type).First(spawner => spawner.AnyoneAlive).FirstUnit;
            game.Kill(unit);
            return game.WaitUntil(() => !unit.Object.IsActiveInTree, 10, "the body to be devoured");
        }

        /// <summary>Plays on until the cinematics are over and the hero can walk again.</summary>
        public TestGame WaitForCinematics() => game.Run(0.5).WaitUntil(() => game.Player.CanMove, 30).Run(0.5);

        public TestGame WaitForForecast() =>
            game.Step(2).WaitUntil(() => SimulationSystem.Instance is not { IsForecastMode: true }, 120);

        public TestGame OpenChestsIfAny() => game.Get<ChestQueueModel>().IsQueueActive ? game.OpenAllChests() : game;
    }
}
