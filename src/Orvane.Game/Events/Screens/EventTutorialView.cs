/*
 * Explains events with a sample item beside the text. Both buttons end in Finish, which records
 * that the tutorial was seen; HudEventButton reads that flag to choose between this popup and the
 * start screen.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Events.Screens;

/// <summary>Explains an event. It comes up by itself before the player's first one.</summary>
public sealed class EventTutorialView : PopupView
{
    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button confirmButton = null!;

    [Authored]
    private InventoryItemView itemView = null!;

    /// <summary>An example of what can be won.</summary>
    [Authored]
    private ItemConfig itemConfig = null!;

    [Inject]
    private PlayerModel player = null!;

    private ItemModel? example;

    public override void Initialize()
    {
        base.Initialize();
        // The sample is made at the first opening and kept, so later openings do not create
        // another model on the same lifetime.
        itemView.Initialize(example ??= new ItemModel(Lifetime, itemConfig) { Level = 1 }, enableNotification: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Finish;
        confirmButton.Clicked += Finish;
    }

    private void Finish()
    {
        // Set before closing, so that whatever the closing sets off already reads it as true.
        player.Data.SeenEventTutorial.Value = true;
        Close();
    }
}
