namespace Orvane.Game.World.Spawners.Tuning;

/// <summary>Lowers the difficulty of many of the spawners below it at once.</summary>
public sealed class SpawnerDifficultyBulkSetter : Component
{
    [Authored]
    public int LocationFrom { get; set; }

    [Authored]
    public int LocationTo { get; set; } = 999;

    /// <summary>Harder spawners are meant to be hard, and are left alone.</summary>
    [Authored]
    public float MaxSourceDifficulty { get; set; } = 0.3f;

    [Authored]
    public float TargetDifficulty { get; set; } = 0.25f;

    /// <summary>Tells which spawners it has changed, and from what. Their content files stay as they are.</summary>
    public List<(EnemySpawner Spawner, float Before)> Apply()
    {
        var lowered = Object
            .FindAllBelow<EnemySpawner>()
            .FindAll(IsToBeLowered)
            .ConvertAll(spawner => (spawner, spawner.Config.Difficulty));
        foreach (var (spawner, _) in lowered)
            spawner.Config.Difficulty = TargetDifficulty;
        return lowered;
    }

    private bool IsToBeLowered(EnemySpawner spawner) =>
        spawner.Config.LocationNumber >= LocationFrom
        && spawner.Config.LocationNumber <= LocationTo
        && spawner.Config.Difficulty <= MaxSourceDifficulty
        && spawner.Config.Difficulty > TargetDifficulty;
}
