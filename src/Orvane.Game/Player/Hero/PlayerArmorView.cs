/*
 * Compares the key of the slot's item with the one last shown on each update, and rebuilds the
 * model under the target joint only when they differ or the model is gone.
 */
namespace Orvane.Game.Player.Hero;

/// <summary>Puts the item of one armour slot on the hero's model.</summary>
public sealed class PlayerArmorView : Component
{
    [Authored]
    private string slotKey = null!;

    /// <summary>The joint that carries it.</summary>
    [Authored]
    private SceneObject target = null!;

    [Inject]
    private PlayerModel player = null!;

    private SceneObject? view;
    private string? shownKey;

    protected override void OnUpdate()
    {
        var item = player.FindSlot(slotKey)?.ItemModel;
        // A matching key is not enough while an item is worn: a view destroyed elsewhere has to be
        // built again.
        if (item?.Key == shownKey && (item is null || view.Exists()))
            return;

        view?.Destroy();
        (view, shownKey) = (null, item?.Key);
        if (item is null)
            return;

        var template = item.Config.ViewTemplate;
        view = Scene.Instantiate(template, target);
        view.Transform.LocalPosition = Vector3.Zero;
        view.Transform.LocalRotation = template.Transform.LocalRotation;
    }
}
