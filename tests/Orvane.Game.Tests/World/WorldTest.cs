using Orvane.Engine.Graphics.Models;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Cameras;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.World;

/// <summary>A new game on the first island. Tests set the numbers they depend on, so that rebalancing breaks none.</summary>
public abstract class WorldTest : IDisposable
{
    private TestGame? game;

    // Started inside the test: begun in the constructor, its flows would hold up the test runner.
    protected TestGame Game => game ??= TestGame.Start();
    protected PlayerModel Player => Game.Get<PlayerModel>();
    protected EnemySpawner Slimes => Game.Spawner("SlimeGlade");
    protected EnemySpawner Boss => Game.Spawner("MossGolem");
    protected Gate FirstGate => Game.Find("GateToIsland2").Get<Gate>();
    protected CameraFollowSystem Rig => Game.Get<CameraFollowSystem>();

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int TimesReported(string analyticsEvent) =>
        Game.Log.Count(entry => entry.Message.StartsWith($"[Analytics] Report - {analyticsEvent}:"));

    /// <summary>Lets the hero stand in a fight that neither side can end.</summary>
    protected static void MakeImmortal(UnitCore unit)
    {
        unit.FindStat(StatType.Health)!.AddModifier(new StatModifier { Name = "test", Value = 1e6f });
        unit.CurrentHealth = unit.GetStatValue(StatType.Health);
    }
}
