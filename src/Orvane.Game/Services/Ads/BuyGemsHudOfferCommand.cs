/*
 * Charges the player's gems for a HUD offer, then passes its stat bonus to StatGains as a flat
 * modifier with the shop as its source.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Services.Ads;

/// <summary>Buys the HUD's stat bonus for its gems. False, with nothing taken, when the player has too few.</summary>
public readonly record struct BuyGemsHudOfferCommand(GemsHudOffer Offer) : ICommand<bool>;

public sealed class BuyGemsHudOfferCommandHandler : ICommandHandler<BuyGemsHudOfferCommand, bool>
{
    /// <summary>
    /// GemsHudOfferPopupView.ModifierName repeats this constant, so a change here reaches it too.
    /// </summary>
    public const string ModifierName = "shop.gems_hud_offer";

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private StatGains gains = null!;

    public bool Execute(BuyGemsHudOfferCommand command)
    {
        var offer = command.Offer;
        // A balance equal to the cost is enough: 50 gems buy a 50-gem offer and leave 0.
        if (player.Gems < offer.Cost)
            return false;
        player.Gems -= offer.Cost;
        var bonus = new StatModifier
        {
            Name = ModifierName,
            StatType = offer.StatType,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.Shop,
            Value = (float)offer.Value,
        };
        gains.TryGrant(bonus, new StatGainRoad { Text = GainText.Plain });
        return true;
    }
}
