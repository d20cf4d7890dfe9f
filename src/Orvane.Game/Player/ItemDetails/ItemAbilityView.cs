/*
 * Shows one row of ItemAbilitiesView in one of two layouts, with or without stars. Whether the row
 * is locked is not passed in: it follows from the index lying beyond the abilities the item has
 * now. Setup stores item and index and renders at once, so a pooled row can be given another item
 * at any time.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>One ability of an item, or the promise of one that its evolved form has.</summary>
public sealed class ItemAbilityView : View
{
    [Authored]
    private RowLayout withStars = null!;

    [Authored]
    private RowLayout noStars = null!;

    [Authored]
    private ItemStarsView starsView = null!;

    private ItemModel? model;
    private int abilityIndex;

    public void Setup(ItemModel? item, int index = 0)
    {
        (model, abilityIndex) = (item, index);
        Initialize();
        Render();
    }

    protected override void Render()
    {
        if (model is null)
            return;

        // Gives null past the end of the list. An item with 2 abilities and an evolved form with 3
        // gets null for index 2, and that row is drawn as locked.
        var ability = model.AbilityStates.ElementAtOrDefault(abilityIndex);
        var showsStars = ability is not null && model.HasStars;
        // Exactly one layout is active, and only that one is filled in below. A locked row uses
        // the plain layout even if the item has stars.
        withStars.Root.Active = showsStars;
        noStars.Root.Active = !showsStars;

        var layout = showsStars ? withStars : noStars;
        layout.Locker.Active = ability is null;
        layout.Name.Text = LocalizationStrings.Get(
            ability is null ? "ABILITY_UNLOCK_NAME" : $"ABILITY_NAME_{ability.Def.Key}"
        );
        // For a locked row the whole left side is skipped, key lookup included, and the text about
        // the level needed to evolve takes its place.
        layout.Description.Text =
            ability?.DescriptionContext.Resolve(LocalizationStrings.Get($"ABILITY_DESCRIPTION_{ability.Def.Key}"))
            ?? ItemTexts.WithEvolveLevel("ABILITY_UNLOCK_CONDITION", model);
        if (showsStars)
            starsView.Setup(model);
    }

    /// <summary>One of the row's two looks.</summary>
    public sealed class RowLayout
    {
        public SceneObject Root { get; init; } = null!;
        public SceneObject Locker { get; init; } = null!;
        public Label Name { get; init; } = null!;
        public Label Description { get; init; } = null!;
    }
}
