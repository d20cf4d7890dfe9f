using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Hud;

/// <summary>The item bar: a cell for each of the hero's slots, with a gap between weapons and armour.</summary>
public sealed class ItemsHotbarView : Component
{
    [Authored]
    private ItemSlotView slotTemplate = null!;

    [Authored]
    private SceneObject separator = null!;

    [Inject]
    private PlayerModel player = null!;

    protected override void OnStart()
    {
        var slots = player.ItemSlots.ToList();
        foreach (var slot in slots)
        {
            var cell = Scene.Instantiate(slotTemplate, Object);
            cell.Object.Name = slot.Key;
            cell.Initialize(slot);
        }

        separator.SiblingIndex = slots.FindLastIndex(slot => slot.SlotType == ItemSlotType.Weapon) + 1;
    }
}
