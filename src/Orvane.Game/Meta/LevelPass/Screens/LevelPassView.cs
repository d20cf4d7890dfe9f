/*
 * Shows one level pass with its islands, price and tiers, and lets the player turn to the
 * neighbouring passes. The state that matters is selectedPassIndex: TurnTo changes it, and the
 * header, the rows and the purchase offer are all taken from the pass it points to. Render redraws
 * the header and buttons, and starts one scroll to the tier of interest after each turn. Claiming
 * is left to the rows, and buying to LevelPassPurchaseView.
 */
using Orvane.Game.Meta.Products;
using Orvane.Game.Player;
using Orvane.Game.Player.Locations;

namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>The level pass screen: one pass at a time. It reopens on the pass at which it was left.</summary>
public sealed partial class LevelPassView : PopupView
{
    public const string Address = "ui/level_pass/level_pass";

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button purchaseButton = null!;

    [Authored]
    private Button prevTierButton = null!;

    [Authored]
    private Button nextTierButton = null!;

    [Authored]
    private Label tierLabel = null!;

    [Authored]
    private Label passTitle = null!;

    [Authored]
    private Label purchasedLabel = null!;

    // The price of the pass's paid track, on the button that offers it.
    [Authored]
    private Label priceText = null!;

    [Inject]
    private LevelPassModel levelPass = null!;

    [Inject]
    private ProductDelivery products = null!;

    [Inject]
    private PlayerModel player = null!;

    /// <summary>
    /// TurnTo sets this without calling Render, so the redraw rests on it being observable.
    /// </summary>
    private readonly Observable<int> selectedPassIndex = new(0);

    public int SelectedPassIndex => selectedPassIndex.Value;

    /// <summary>
    /// Null if there is no pass at the index, as with an empty config; Render and the row list then
    /// show nothing new.
    /// </summary>
    private LevelPassDef? SelectedPass => levelPass.Passes.ElementAtOrDefault(SelectedPassIndex);

    /// <summary>The pass's islands as "4-6", or as "2, 5" where they do not follow one another.</summary>
    public static string FormatIslandsLabel(LevelPassDef def)
    {
        var islands = def.Islands;
        // Relies on the islands being in ascending order without repeats. For 4, 5, 6 the span 2
        // equals the count less one, giving "4-6"; for 2, 5 the span 3 does not equal 1, so they
        // are listed. A single island is shown as its number.
        var isRange = islands.Count > 1 && islands[^1] - islands[0] == islands.Count - 1;
        var numbers = isRange ? $"{islands[0]}-{islands[^1]}" : string.Join(", ", islands);
        return LocalizationStrings.Get("LEVEL_PASS_ISLANDS", numbers);
    }

    /// <summary>A pass can be seen from the island before its first.</summary>
    public bool IsPassAccessible(int passIndex) =>
        levelPass.Passes.ElementAtOrDefault(passIndex)?.Islands is [var first, ..]
        && player.LastUnlockedLocation.Number + 1 >= first;

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        purchaseButton.Clicked += OnPurchaseClicked;
        prevTierButton.Clicked += OnPrevClicked;
        nextTierButton.Clicked += OnNextClicked;
        nextTierButton.Refused += ExplainNoNext;
    }

    public void OnPurchaseClicked()
    {
        if (levelPass.Passes.Count > 0)
            LevelPassPurchaseView.Open(SelectedPassIndex);
    }

    public void OnPrevClicked() => TurnTo(SelectedPassIndex - 1, isAllowed: SelectedPassIndex > 0);

    /// <summary>
    /// No pass lies beyond the last one, and IsPassAccessible is false for it, so this also guards
    /// the end of the list.
    /// </summary>
    public void OnNextClicked() => TurnTo(SelectedPassIndex + 1, IsPassAccessible(SelectedPassIndex + 1));

    /// <summary>The arrow to a pass that cannot be seen yet says so: the last pass, or the island that opens the next.</summary>
    public void ExplainNoNext()
    {
        var next = SelectedPassIndex + 1;
        // The next pass may be open by now, and then there is nothing to explain.
        if (IsPassAccessible(next))
            return;
        // Names the island before the pass's first, in step with IsPassAccessible: a pass that
        // starts at island 4 points to island 3. Max keeps the number at 1 or above.
        var text = levelPass.Passes.ElementAtOrDefault(next)?.Islands is [var first, ..]
            ? LocalizationStrings
                .Get("LEVEL_PASS_OPENS_AT_ISLAND", next + 1)
                .Replace("{island}", LocalizationStrings.Get(LocationConfig.NameKeyOf(Math.Max(1, first - 1))))
            : LocalizationStrings.Get("LEVEL_PASS_LAST");
        GameContext.Get<HintView>().Show(text, nextTierButton.Object.Get<UiRect>());
    }

    protected override void Render()
    {
        if (SelectedPass is not { } pass)
            return;
        tierLabel.Text = FormatIslandsLabel(pass);
        passTitle.Text = LocalizationStrings.Get("LEVEL_PASS_TIER", SelectedPassIndex + 1);
        prevTierButton.Interactable = SelectedPassIndex > 0;
        // Uses the same test as OnNextClicked, so the arrow's look and its effect agree.
        nextTierButton.Interactable = IsPassAccessible(SelectedPassIndex + 1);

        var isPurchased = levelPass.IsPassPurchased(pass);
        purchaseButton.Object.Active = !isPurchased;
        // A product without a price gives an empty text, and the label is then hidden.
        priceText.Text = products.PriceOf(pass.ProductKey) ?? "";
        priceText.Object.Active = priceText.Text.Length > 0;
        purchasedLabel.Object.Active = isPurchased;
        purchasedLabel.Text = LocalizationStrings.Get("LEVEL_PASS_PURCHASED");

        // Render also runs for other changes, and scrolling each time would pull the list away
        // from where the player has moved it.
        if (hasScrolledToCurrentTier)
            return;
        hasScrolledToCurrentTier = true;
        // Not awaited, so Render returns at once while the scroll goes on. The focus tier is the
        // first with a reward to claim, or else the current one.
        ScrollToTier(levelPass.GetFocusTierIndex(pass)).Forget();
    }

    /// <summary>
    /// The caller decides whether the turn is allowed, as the lower and upper ends have different
    /// rules.
    /// </summary>
    private void TurnTo(int passIndex, bool isAllowed)
    {
        if (!isAllowed)
            return;
        selectedPassIndex.Value = passIndex;
        // A pass turned to is treated like a freshly opened screen: it scrolls to its focus tier
        // and its rows fade in again.
        hasScrolledToCurrentTier = false;
        animateStages = true;
    }
}
