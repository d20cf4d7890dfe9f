namespace Orvane.Game.Player.Inventory;

/// <summary>The HUD's way into the inventory, with a badge while an item is new.</summary>
public sealed class InventoryButton : View
{
    private const float RefreshSeconds = 1;

    [Authored]
    private SceneObject notification = null!;

    [Inject]
    private PlayerModel player = null!;

    private float timer;

    protected override void OnStart() => Initialize();

    protected override void OnLateUpdate()
    {
        timer -= Clock.Delta;
        if (timer > 0)
            return;

        timer = RefreshSeconds;
        Render();
    }

    protected override void Render() => notification.Active = player.HasInventoryNotification;
}
