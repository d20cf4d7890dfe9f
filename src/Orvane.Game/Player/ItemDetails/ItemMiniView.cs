/*
 * Setup stores the item in an observable, and Render fills the card, abilities included, from
 * whatever that holds. Until Setup has run it holds null, and Render leaves the card untouched.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>A popup with the details of any item, owned or not.</summary>
public sealed class ItemMiniView : PopupView
{
    [Authored]
    private ItemCard card = null!;

    [Authored]
    private Button closeButton = null!;

    private readonly Observable<ItemModel?> model = new(null);

    public void Setup(ItemModel item) => model.Value = item;

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
    }

    protected override void Render()
    {
        if (model.Value is { } item)
            card.Show(item, withAbilities: true);
    }
}
