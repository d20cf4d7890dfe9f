using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Where the bot stands, and what it has done so far. Times are in seconds.</summary>
public sealed class BotTally
{
    public Vector3 CurrentPosition { get; set; }

    /// <summary>The spawner cleared last.</summary>
    public EnemySpawner? CurrentSpawner { get; set; }
    public double TotalFightTime { get; set; }
    public double TotalMoveTime { get; set; }
    public int CountFight { get; set; }

    /// <summary>Fights with a spawner that lay on the way to the chosen one.</summary>
    public int CountNeighbFight { get; set; }

    /// <summary>Fights that cost over a tenth of full health.</summary>
    public int CountFightWithStrong { get; set; }
    public int CountRespawn { get; set; }
}
