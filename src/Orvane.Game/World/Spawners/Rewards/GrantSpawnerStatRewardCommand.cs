using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Gives the player the stats that a unit, or else its spawner, drops.</summary>
public readonly record struct GrantSpawnerStatRewardCommand(EnemySpawner Spawner, EnemyUnit? Unit = null) : ICommand;

public sealed class GrantSpawnerStatRewardCommandHandler : ICommandHandler<GrantSpawnerStatRewardCommand>
{
    private const float NoDisplayOverride = -1;

    [Inject]
    private PlayerRewardSystem playerRewardSystem = null!;

    public void Execute(GrantSpawnerStatRewardCommand command)
    {
        var config = command.Spawner.Config;
        foreach (var reward in command.Unit?.StatRewards ?? config.StatRewards)
        {
            var granted = reward.Copy();
            if (reward is { Source: ModifierSource.Enemy, Name: null or "" or "Devoured" })
                granted.Name = DefaultName(config);
            playerRewardSystem.GrantStatReward(granted, NoDisplayOverride);
        }
    }

    // Modifiers merge by name, so each kind of enemy adds up to one line of the stat's breakdown.
    private static string DefaultName(EnemySpawnerConfig config) =>
        config.IsStatic ? "map.tree"
        : config.IsEliteBoss ? "map.elite"
        : "map.normal_mob";
}
