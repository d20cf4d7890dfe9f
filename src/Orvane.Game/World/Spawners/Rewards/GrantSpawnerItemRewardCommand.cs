/*
 * Creates the dropped item for the player and plays a sound, or does nothing when neither the unit
 * nor the spawner has an item.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Gives the player the item that a unit, or else its spawner, drops.</summary>
public readonly record struct GrantSpawnerItemRewardCommand(EnemySpawner Spawner, EnemyUnit? Unit = null) : ICommand;

public sealed class GrantSpawnerItemRewardCommandHandler : ICommandHandler<GrantSpawnerItemRewardCommand>
{
    private const int LegendaryLevel = 5;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private IAudioPlayer audioPlayer = null!;

    public void Execute(GrantSpawnerItemRewardCommand command)
    {
        // The unit's own item comes first. GrantSpawnerAllRewardsCommand passes no unit, so
        // simulated kills get the item from the config.
        if ((command.Unit?.ItemReward ?? command.Spawner.Config.ItemReward) is not { } item)
            return;
        // A legendary item is created with 5, an item of any other rarity with 1.
        playerModel.CreateItem(item, item.Rarity == Rarity.Legendary ? LegendaryLevel : 1);
        audioPlayer.PlaySoundOnce(AudioKeys.UpgradeWeapon);
    }
}
