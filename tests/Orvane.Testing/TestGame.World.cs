using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Navigation;
using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Testing;

// Getting about the islands, and fighting on them.
public sealed partial class TestGame
{
    private const float ArrivalDistance = 0.6f;
    private const float CornerDistance = 0.15f;

    private readonly NavPath route = new();

    public PlayerUnit Hero => Get<PlayerModel>().Unit;

    /// <summary>The spawner whose object has this name.</summary>
    public EnemySpawner Spawner(string name) => Find(name).Get<EnemySpawner>();

    /// <summary>Puts the hero somewhere without walking.</summary>
    public TestGame Teleport(Vector3 place) =>
        Hero.Agent.Warp(place) ? Step() : throw new ScenarioException($"Nothing can be walked on at {place}.");

    /// <summary>Steers the hero to a place with the joystick, round whatever is in the way.</summary>
    public TestGame WalkTo(Vector3 place, double atMostSeconds = 90)
    {
        var deadline = Clock.Time + atMostSeconds;
        while (Vector3.Distance(Hero.Transform.Position, place) > ArrivalDistance)
        {
            if (Clock.Time > deadline)
                throw new ScenarioException($"The hero is stuck at {Hero.Transform.Position} on the way to {place}.");
            SteerTowards(place);
        }
        return StopSteering();
    }

    /// <summary>Steers for one frame along the way to a place.</summary>
    public TestGame SteerTowards(Vector3 place)
    {
        var position = Hero.Transform.Position;
        Nav.FindPath(position, place, route);
        var next = route.Corners.FirstOrDefault(corner => Vector3.Distance(corner, position) > CornerDistance, place);

        // The camera looks towards -z, which turns the world half round on the screen.
        var direction = (position - next).XZ;
        return direction == Vector2.Zero ? Step() : Steer(direction);
    }

    /// <summary>Kills an enemy without a fight. All that follows a death does follow.</summary>
    public TestGame Kill(EnemyUnit enemy)
    {
        enemy.TakeDamage(enemy.CurrentHealth);
        enemy.Die();
        return this;
    }

    public TestGame KillAll(EnemySpawner spawner)
    {
        while (spawner.AnyoneAlive)
            Kill(spawner.FirstUnit);
        return this;
    }
}
