using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Maths;
using Orvane.Engine.Navigation;
using Orvane.Engine.UI;
using Orvane.Game.Core.Injection;
using Orvane.Game.Hosting;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Tools.Balancing;

/// <summary>
/// A player who plays plainly, frame by frame, with the joystick: it walks to the nearest enemy, or follows the arrow to
/// the boss that keeps the next gate shut, and lets the hero fight; it goes back to the fire to heal when hurt, and buys,
/// claims and opens nothing. Unless heedless, it leaves alone an enemy whose bar warns that it is too strong, or that
/// would cost more health than the hero has left.
/// </summary>
public sealed class PlainPlayer(HeadlessGame game, bool heedless)
{
    private const double RestBelow = 0.4;
    private const double RestedAt = 0.95;

    // Near enough for the hero to swing, and far enough for a creature's patrol not to pull it away at once.
    private const float FightShareOfRange = 0.7f;
    private const float AtFire = 0.5f;
    private const float CornerReached = 0.4f;

    private readonly NavPath path = new();
    private readonly HashSet<string> openGates = [];
    private bool resting;
    private bool steering;
    private int island;

    /// <summary>Raised with the minute of play and what happened.</summary>
    public event Action<double, string>? Told;

    public int Kills { get; private set; }
    public int Falls { get; private set; }
    public TimeSpan Played { get; private set; }

    private static PlayerModel Player => GameContext.Get<PlayerModel>();

    public void Play(TimeSpan time)
    {
        Viewport.Size = Viewport.DefaultSize;
        foreach (var gate in GameContext.Get<GatesModel>().GateCores.Where(gate => gate.IsUnlocked))
            openGates.Add(gate.Key);
        var weaponSlots = Player.UnlockedWeaponSlots;
        Player.Unit.Revived += OnRevived;
        EnemySpawner.OnDied += OnKill;
        try
        {
            while (Played < time)
            {
                Decide();
                island = Player.CurrentLocation.Number;
                game.Step();
                Played += TimeSpan.FromSeconds(game.FrameSeconds);
                WatchGates();
                if (Player.UnlockedWeaponSlots > weaponSlots)
                    Tell($"weapon slot {weaponSlots = Player.UnlockedWeaponSlots} unlocked");
            }
        }
        finally
        {
            EnemySpawner.OnDied -= OnKill;
            Player.Unit.Revived -= OnRevived;
            LetGo();
        }
    }

    private void Decide()
    {
        var hero = Player.Unit;
        var share = hero.CurrentHealth / hero.GetStatValue(StatType.Health);
        resting = resting ? share < RestedAt : share < RestBelow;
        var fire = GameContext.Get<FirecampSystem>();

        if (resting || ChooseEnemy() is not { } enemy)
        {
            var toFire = Vector3.Distance(hero.Transform.Position, fire.Transform.Position);
            if (toFire > fire.Radius * AtFire)
                Steer(fire.Transform.Position);
            else
                LetGo();
            return;
        }

        var range = (float)Player.GetStatValue(StatType.AttackRange) * FightShareOfRange;
        if (Vector3.Distance(hero.Transform.Position, enemy.Transform.Position) > range)
            Steer(enemy.Transform.Position);
        else
            LetGo();
    }

    private EnemyUnit? ChooseEnemy()
    {
        var from = Player.Unit.Transform.Position;
        if (!heedless && GateKeeper() is { } boss && Nav.IsReachable(from, boss.Transform.Position) && CanAfford(boss))
            return boss;

        EnemyUnit? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var enemy in GameContext.Get<EnemiesModel>().Enemies)
        {
            if (enemy.IsDead || enemy.Config.IsEvent || !enemy.Object.IsActiveInTree)
                continue;
            var distance = Vector3.Distance(from, enemy.Transform.Position);
            if (distance >= nearestDistance || !Nav.IsReachable(from, enemy.Transform.Position))
                continue;
            if (!heedless && !CanAfford(enemy))
                continue;
            (nearest, nearestDistance) = (enemy, distance);
        }
        return nearest;
    }

    // The hero's arrow leads to the gate that its boss keeps shut.
    private static EnemyUnit? GateKeeper() =>
        GameContext
            .Get<EnemiesModel>()
            .Spawners.Where(spawner => spawner.AnyoneAlive && spawner.Config.Gates is [{ IsUnlocked: false }, ..])
            .Select(spawner => spawner.FirstUnit)
            .FirstOrDefault(boss => !boss.IsDead);

    // What the bar says, and what the hero's own bar says it has left.
    private static bool CanAfford(EnemyUnit enemy)
    {
        var hero = Player.Unit;
        var cost = EnemyThreat.Cost(enemy, Player);
        return cost < EnemyThreat.TooStrong && cost < hero.CurrentHealth / hero.GetStatValue(StatType.Health);
    }

    // Drags from the middle of the screen towards where the next bend of the way appears, as a thumb does.
    private void Steer(Vector3 goal)
    {
        var hero = Player.Unit.Transform.Position;
        var next = goal;
        if (Nav.FindPath(hero, goal, path))
            next = path.Corners.FirstOrDefault(corner => Vector3.Distance(corner, hero) > CornerReached, goal);
        if (Camera.Main is not { } camera)
            return;
        var direction = (camera.WorldToScreen(next) - camera.WorldToScreen(hero)).XY.Normalized;
        var centre = Viewport.Size / 2;
        if (!steering)
        {
            steering = true;
            InputFeed.MoveTo(centre);
            InputFeed.Press();
            return;
        }
        InputFeed.MoveTo(centre + direction * Viewport.Size.Y / 4);
    }

    private void LetGo()
    {
        if (!steering)
            return;
        steering = false;
        InputFeed.Release();
    }

    private void WatchGates()
    {
        foreach (var gate in GameContext.Get<GatesModel>().GateCores)
        {
            if (gate.IsUnlocked && openGates.Add(gate.Key))
                Tell($"gate to island {gate.NextLocationNumber} opened");
        }
    }

    private void OnKill(EnemyUnit enemy)
    {
        if (enemy.Config.IsEvent)
            return;
        if (++Kills == 1)
            Tell("first kill");
    }

    private void OnRevived(UnitCore killer)
    {
        Falls++;
        var name = killer is EnemyUnit { Config.Key: { Length: > 0 } key } ? key : killer.Object.Name;
        Tell($"fell to {name} on island {island}, back at the fire");
    }

    private void Tell(string what) => Told?.Invoke(Played.TotalMinutes, what);
}
