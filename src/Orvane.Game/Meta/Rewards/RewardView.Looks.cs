/*
 * Draws the cell's reward in one of five looks, which share the cell's area. Refresh picks the
 * method for the reward, and that method first calls Show, which activates one look, deactivates
 * the others, hides the stat info button and sets the cell's size. Only then does it fill the
 * look, so anything that Show resets must be set after that call. Pictures and most amounts come
 * from the resolver, while rated stats and item previews are worked out here.
 */
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Rewards;

// Exactly one look is shown at a time. Looks are anchored by fractions, so each serves every style.
public sealed partial class RewardView
{
    private static readonly Vector2 StatSize = new(190, 190);
    private static readonly Vector2 ChestSize = new(230, 200);
    private static readonly Vector2 ItemSize = new(210, 210);

    [Authored]
    private RewardLook statLook = null!;

    [Authored]
    private RewardLook chestLook = null!;

    [Authored]
    private RewardLook randomItemLook = null!;

    [Authored]
    private RewardLook genericLook = null!;

    [Authored]
    private InventoryItemView itemView = null!;

    [Authored]
    private Image cashbackBackground = null!;

    [Authored]
    private Image randomItemBackground = null!;

    [Authored]
    private Sprite randomWeaponSprite = null!;

    [Authored]
    private Sprite randomArmorSprite = null!;

    [Authored]
    private Vector2 simplifiedStatSize = new(120, 120);

    [Authored]
    private Vector2 simplifiedChestSize = new(140, 120);

    [Authored]
    private Vector2 simplifiedItemSize = new(130, 130);

    [Authored]
    private Vector2 simplifiedRandomItemSize = new(130, 130);

    [Authored]
    private Vector2 genericSize = new(100, 100);

    [Inject]
    private SimulationSystem simulation = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private RewardIconResolver resolver = null!;

    private bool IsSimplified => viewStyle == RewardViewStyle.Simplified;

    private void ShowStat(StatReward reward)
    {
        Show(statLook.Root, IsSimplified ? simplifiedStatSize : StatSize);
        cashbackBackground.Enabled = isCashback;
        // A bakeable reward with no outcome yet stays blank, since its authored stat and value may
        // not be what is granted. The early return also leaves the info button hidden.
        if (reward is { IsBakeable: true, BakedData: null })
        {
            statLook.Fill(null, "");
            return;
        }

        // A baked value already includes the farming rate and must not be multiplied again.
        // Without one, an authored value of 4 at a rate of 3 shows as 12.
        var value =
            reward.BakedData?.Value
            ?? reward.Value * (reward.UseGpm ? simulation.RPMCalculatedValue.GetValueOrDefault(reward.Type) : 1);
        statLook.Fill(resolver.Resolve(reward), $"+{value.Format()}");
        // Has to come after Show, which hides the button for every look.
        statInfoButton.Object.Active = reward.ShownType is StatType.GlobalAttack or StatType.GlobalDefence;
    }

    private void ShowChest(ChestReward reward)
    {
        Show(chestLook.Root, IsSimplified ? simplifiedChestSize : ChestSize);
        chestLook.Fill(resolver.Resolve(reward), resolver.FormatAmount(reward));
    }

    private void ShowItem(ItemReward reward)
    {
        Show(itemView.Object, IsSimplified ? simplifiedItemSize : ItemSize);
        // With neither a baked nor an authored item, the view is initialized with null instead of
        // a preview.
        var preview = reward.ShownItem(items) is { } item
            ? new ItemModel(Lifetime, item) { Level = reward.Level }
            : null;
        itemView.Initialize(preview, enableNotification: false);
    }

    private void ShowRandomItem(ItemReward reward)
    {
        // This look has one size for all styles, unlike the stat, chest and item looks.
        Show(randomItemLook.Root, simplifiedRandomItemSize);
        randomItemBackground.Color = items.GetRarityColor(reward.Rarity);
        // Any slot other than the weapon slot gets the armor sprite, and the number is the item's
        // level, not a count.
        randomItemLook.Fill(
            reward.SlotType == ItemSlotType.Weapon ? randomWeaponSprite : randomArmorSprite,
            $"x{reward.Level}"
        );
    }

    /// <summary>
    /// Serves the generic style and also gems in every style. It applies the claimed mark again,
    /// because Setup only stores the flag before refreshing.
    /// </summary>
    private void ShowGeneric()
    {
        Show(genericLook.Root, genericSize);
        genericLook.Fill(resolver.Resolve(Reward), resolver.FormatAmount(Reward));
        SetClaimed(isClaimed);
    }

    private void Show(SceneObject wanted, Vector2 size)
    {
        ReadOnlySpan<SceneObject> looks =
        [
            statLook.Root,
            chestLook.Root,
            itemView.Object,
            randomItemLook.Root,
            genericLook.Root,
        ];
        // The wanted object must be one of the five listed, or the cell would end up with no look
        // at all. A new look has to join the list, or it would stay visible beside the others.
        foreach (var look in looks)
            look.Active = look == wanted;
        statInfoButton.Object.Active = false;
        RectTransform.Size = size;
    }
}
