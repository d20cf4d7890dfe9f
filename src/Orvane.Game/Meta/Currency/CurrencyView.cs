/*
 * Writes the player's gem balance into a label at each render, in the exact form that Gems.InFull
 * gives.
 */
using Orvane.Game.Player;

namespace Orvane.Game.Meta.Currency;

/// <summary>The gem counter.</summary>
public sealed class CurrencyView : View
{
    [Authored]
    private Label text = null!;

    protected override void OnEnable() => Initialize();

    protected override void Render() => text.Text = Gems.InFull(GameContext.Get<PlayerModel>().Gems);
}
