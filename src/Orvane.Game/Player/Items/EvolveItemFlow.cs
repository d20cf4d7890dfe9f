/*
 * Plays the reveal in a popup, from the old item to the new one, with the music faded out. Setup
 * and SetTargetItem give the popup both items before it is activated. The flow then waits for the
 * animation, and only after that for a tap.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.Player.ItemDetails;

namespace Orvane.Game.Player.Items;

/// <summary>Reveals what an item has just evolved into.</summary>
public readonly record struct EvolveItemFlow(ItemModel OldItem, ItemModel NewItem) : IFlow;

internal sealed class EvolveItemFlowRunner : IFlowRunner<EvolveItemFlow>
{
    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    public async Task Execute(EvolveItemFlow flow)
    {
        if (navigator.Open<EvolveItemView>(UIConstants.EvolveItemView, withBackground: false) is not { } popup)
            return;

        try
        {
            audio.FadeMusic(mute: true).Forget();
            popup.Setup(flow.OldItem, isEvolved: false);
            popup.SetTargetItem(flow.NewItem);
            popup.SetActive(true);
            audio.PlaySoundOnce(AudioKeys.ItemFirstEvolve);
            await popup.WaitForAnimationEnd();
            await popup.WaitForTap();
        }
        finally
        {
            // Runs on failure too, so the music cannot stay muted nor the popup open.
            audio.FadeMusic(mute: false).Forget();
            popup.Close();
        }
    }
}
