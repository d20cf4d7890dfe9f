/*
 * Carries out an evolution: it takes levels off the old item, clears the selection, then either
 * raises an evolved item already owned or creates one and starts its reveal. ItemModel.TryEvolve
 * checks the level and that an evolution exists before it sends the command. Execute checks
 * neither again.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Core.Audio;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player.Items;

/// <summary>Trades an item's levels for a level of what it evolves into.</summary>
public readonly record struct EvolveItemCommand(ItemModel ItemModel) : ICommand;

internal sealed class EvolveItemCommandRunner : ICommandHandler<EvolveItemCommand>
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    [Inject]
    private WeaponRewardView banner = null!;

    public void Execute(EvolveItemCommand command)
    {
        var item = command.ItemModel;
        var evolved = item.Config.EvolvedItem!;
        analytics.Send(new ItemEvolveEvent(item.Key));
        // One level stays behind: a weapon at 100 drops to 1, and one at 130 to 31.
        item.Level -= item.LevelsToEvolve - 1;
        player.SelectedItem = null;

        if (player.FindItem(evolved.Key) is { } owned)
            LevelUp(owned);
        else
            Reveal(item, evolved);
    }

    private void LevelUp(ItemModel owned)
    {
        var previousLevel = owned.Level++;
        banner.Setup(owned, previousLevel, upgrade: true);
        audio.PlaySoundOnce(AudioKeys.ItemEvolve);
    }

    private void Reveal(ItemModel item, ItemConfig evolved)
    {
        // The reveal takes the place of the usual banner.
        banner.Disabled = true;
        // The finally turns the banner back on even if CreateItem throws, and without awaiting the
        // end of the reveal.
        try
        {
            var newItem = player.CreateItem(evolved, level: 1);
            newItem.ShowNotification = true;
            App.InitiateFlow(new EvolveItemFlow(item, newItem)).Forget();
        }
        finally
        {
            banner.Disabled = false;
        }
    }
}
