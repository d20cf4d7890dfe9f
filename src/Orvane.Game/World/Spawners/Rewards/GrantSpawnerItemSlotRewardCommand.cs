/*
 * Opens the player's item slot whose key the spawner's config names in SlotReward, and plays the
 * unlock sound. A blank key means that the spawner guards no slot, and a key that no slot has is
 * only logged.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.Player;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Unlocks the item slot that a spawner guards.</summary>
public readonly record struct GrantSpawnerItemSlotRewardCommand(EnemySpawner Spawner) : ICommand;

public sealed class GrantSpawnerItemSlotRewardCommandHandler : ICommandHandler<GrantSpawnerItemSlotRewardCommand>
{
    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private IAudioPlayer audioPlayer = null!;

    public void Execute(GrantSpawnerItemSlotRewardCommand command)
    {
        var key = command.Spawner.Config.SlotReward;
        if (string.IsNullOrWhiteSpace(key))
            return;

        var slot = playerModel.ItemSlots.FirstOrDefault(candidate => candidate.Key == key);
        if (slot is null)
            Log.Error($"Slot {key} does not exits ({command.Spawner.GetFullName})");
        else if (!slot.IsUnlocked)
        {
            // Reached only while the slot is still locked, so running the command again plays no
            // second sound.
            slot.IsUnlocked = true;
            audioPlayer.PlaySoundOnce(AudioKeys.Unlock);
        }
    }
}
