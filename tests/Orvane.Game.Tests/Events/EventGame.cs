/*
 * Gives the event tests short names for what they read off a TestGame and the steps they repeat.
 * The members keep no state, and the steps return the game for chaining.
 */
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Player;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>What the events' scenarios read and do again and again.</summary>
internal static class EventGame
{
    public static TestGame Offering(string eventKey, DateTimeOffset? at = null) => TestGame.OfferingEvent(eventKey, at);

    extension(TestGame game)
    {
        public EventsRepository Events => game.Get<EventsRepository>();
        public EventModel Live => game.LiveEvent;
        public PlayerModel Player => game.Get<PlayerModel>();

        public IEnumerable<EnemySpawner> SpawnersOf(EventUnitType type) => game.EventSpawners(type);

        public TestGame StartWith(EventDifficulty difficulty) => game.PickDifficulty(difficulty).StartShownEvent();

        // With no active queue the game comes back untouched, so a chain need not know whether
        // chests were paid.
        public TestGame OpenChestsIfAny() => game.Get<ChestQueueModel>().IsQueueActive ? game.OpenAllChests() : game;
    }
}
