using Orvane.Game.Player;
using Orvane.Game.World.Portals;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Gives the player a spawner's portal gem, unless it has that one already, and starts its flight.</summary>
public readonly record struct GrantSpawnerPortalGemRewardCommand(EnemySpawner Spawner) : ICommand;

public sealed class GrantSpawnerPortalGemRewardCommandHandler : ICommandHandler<GrantSpawnerPortalGemRewardCommand>
{
    [Inject]
    private PlayerModel playerModel = null!;

    public void Execute(GrantSpawnerPortalGemRewardCommand command)
    {
        var gem = command.Spawner.Config.PortalGemReward;
        if (playerModel.PortalGemsCollected >= gem)
            return;
        playerModel.PortalGemsCollected = gem;
        App.InitiateFlow(new CollectPortalGemFlow(gem, command.Spawner.HasItemReward)).Forget();
    }
}
