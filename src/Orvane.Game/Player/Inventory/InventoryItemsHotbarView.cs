namespace Orvane.Game.Player.Inventory;

/// <summary>Gives the item bar its height.</summary>
public sealed class InventoryItemsHotbarView : UiComponent
{
    [Authored]
    private float height = 0;

    protected override void OnStart() => Rect.Height = height;
}
