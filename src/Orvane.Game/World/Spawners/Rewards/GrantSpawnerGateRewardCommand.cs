using Orvane.Game.World.Gates;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Starts opening those of a spawner's gates that are still locked.</summary>
public readonly record struct GrantSpawnerGateRewardCommand(EnemySpawner Spawner) : ICommand;

public sealed class GrantSpawnerGateRewardCommandHandler : ICommandHandler<GrantSpawnerGateRewardCommand>
{
    public void Execute(GrantSpawnerGateRewardCommand command)
    {
        if (command.Spawner.Config.Gates.Locked() is [_, ..] gates)
            App.InitiateFlow(new SequentialGateOpeningFlow(gates)).Forget();
    }
}
