namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Grants a spawner's stats, slot, item and gates without a fight, for simulated kills.</summary>
public readonly record struct GrantSpawnerAllRewardsCommand(EnemySpawner Spawner) : ICommand;

public sealed class GrantSpawnerAllRewardsCommandHandler : ICommandHandler<GrantSpawnerAllRewardsCommand>
{
    public void Execute(GrantSpawnerAllRewardsCommand command)
    {
        App.ExecuteCommand(new GrantSpawnerStatRewardCommand(command.Spawner));
        App.ExecuteCommand(new GrantSpawnerItemSlotRewardCommand(command.Spawner));
        App.ExecuteCommand(new GrantSpawnerItemRewardCommand(command.Spawner));
        App.ExecuteCommand(new GrantSpawnerGateRewardCommand(command.Spawner));
    }
}
