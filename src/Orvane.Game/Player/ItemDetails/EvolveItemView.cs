/*
 * Shows an item before and after its evolution, with an animation between the two. A caller fills
 * in the old look with Setup, names the result with SetTargetItem and starts the animation with
 * SetActive; during it, ChangeItemToNew swaps the contents. The two wait methods let the caller
 * pause for the end of the animation or for a tap. They work through two flags that the event
 * handlers set and the waits poll.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>The popup in which an item turns into its evolved form.</summary>
public sealed class EvolveItemView : PopupView
{
    private const float HeaderHeight = 122;

    [Authored]
    private Sequence animationController = null!;

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private Button tapButton = null!;

    [Authored]
    private InventoryItemView itemView = null!;

    [Authored]
    private Label itemName = null!;

    [Authored]
    private Label evolveText = null!;

    [Authored]
    private ItemAbilitiesView abilitiesView = null!;

    [Authored]
    private UiRect abilitiesRoot = null!;

    [Authored]
    private Label damageName = null!;

    [Authored]
    private Label damageText = null!;

    [Authored]
    private Label levelText = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    /// <summary>
    /// Has to be set through SetTargetItem before the animation reaches the step that calls
    /// ChangeItemToNew.
    /// </summary>
    private ItemModel newItem = null!;
    private bool tapReceived;
    private bool animationFinished;

    public void Setup(ItemModel item, bool isEvolved)
    {
        // The old item has already paid for the evolution, but is shown as it was before, abilities and all.
        var level = item.Level + (isEvolved ? 0 : item.LevelsToEvolve - 1);
        // The old look is a separate model of the same config, so the player's item keeps its real
        // level. An item now at level 1 that needs level 10 to evolve is shown at 1 + 10 - 1 = 10.
        var shown = isEvolved ? item : new ItemModel(Lifetime, item.Config) { Level = level };
        itemView.Initialize(shown, enableNotification: false);
        itemName.Text = ItemTexts.Name(item);
        evolveText.Text = ItemTexts.Rarity(item);
        abilitiesView.Setup(shown);
        // The abilities view must be set up first, because its height follows from the item it was
        // given.
        abilitiesRoot.Height = abilitiesView.GetHeight() + HeaderHeight;

        var value = item.IsArmor ? item.CalcArmor(level) : item.CalcDamage(level);
        levelText.Text = $"{level}";
        damageName.Text = ItemTexts.MainStat(item);
        damageText.Text = icons.WeaponTypeSprite(item.Config.DamageType).Tag + value.Format();
    }

    public void SetTargetItem(ItemModel item) => newItem = item;

    /// <summary>A step of the animation calls this, under cover of its flash.</summary>
    public void ChangeItemToNew() => Setup(newItem, isEvolved: true);

    public void SetActive(bool active)
    {
        // Both flags are cleared before the animation starts, so that an end or a tap left over
        // from the last showing does not satisfy a wait.
        root.Active = active;
        (tapReceived, animationFinished) = (false, false);
        if (!active)
            return;

        animationController.Reset();
        animationController.Play();
    }

    public async Task WaitForAnimationEnd()
    {
        // The flag is not cleared on entry, so an animation that ended before this call still
        // counts and the wait returns.
        await Wait.Until(() => animationFinished);
        animationFinished = false;
    }

    public async Task WaitForTap()
    {
        // Unlike the wait for the animation, this drops earlier taps: only one made after the call
        // counts, so impatient tapping does not skip the next step.
        tapReceived = false;
        await Wait.Until(() => tapReceived);
        tapReceived = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animationController.Finished += () => animationFinished = true;
        tapButton.Clicked += () => tapReceived = true;
    }
}
