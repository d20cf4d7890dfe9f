using Orvane.Game.Analytics.ABTests;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Hero;

/// <summary>Puts the hero to sleep when the player has been away for a while. Only steering wakes it.</summary>
public sealed class AntiAfkSleepSystem : SystemBase
{
    private const float LongestStep = 1;

    [Inject]
    private ABTestService abTests = null!;

    [Inject]
    private EnemiesModel enemies = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private Joystick joystick = null!;

    private float timeSinceLastInput;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        var hero = player.Unit;
        if (!hero.Exists())
            return;

        // Remote data can switch the test off in the middle of a nap.
        if (!abTests.IsAntiAfkEnabled() || joystick.IsSteering)
        {
            timeSinceLastInput = 0;
            hero.SetSleeping(false);
        }
        else if (hero.CurrentTarget is { IsDead: false } || IsInDanger(hero))
            timeSinceLastInput = 0;
        else if ((timeSinceLastInput += Math.Min(deltaTime, LongestStep)) >= abTests.GetAntiAfkTimeout())
            hero.SetSleeping(true);
    }

    private bool IsInDanger(PlayerUnit hero)
    {
        foreach (var enemy in enemies.Enemies)
        {
            if (enemy.IsDead || enemy.IsFar)
                continue;
            var squaredDistance = Vector3.DistanceSquared(enemy.Transform.Position, hero.Transform.Position);
            if (enemy.AggroTimer > 0 || squaredDistance < enemy.AggroRange * enemy.AggroRange)
                return true;
        }
        return false;
    }
}
