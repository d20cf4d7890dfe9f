/*
 * Builds the shop from the section config and the lots' current worth. Render compares the number
 * of lots worth something with the number it last built for; if they differ, it destroys the old
 * sections, and BuildSection makes a container with cards for each section that has something to
 * show. Between builds the cards redraw themselves.
 */
namespace Orvane.Game.Meta.Shop;

/// <summary>The shop: a section for each group of lots that are worth something.</summary>
public sealed class ShopView : PopupView
{
    public const string Address = "ui/shop/shop";

    [Authored]
    private ShopContainerView containerPrefab = null!;

    [Authored]
    private ShopItemView itemPrefab = null!;

    [Authored]
    private SceneObject containersRoot = null!;

    [Authored]
    private ScrollView scroll = null!;

    [Inject]
    private ShopSectionsConfig sectionsConfig = null!;

    [Inject]
    private ShopLotRepository lots = null!;

    private readonly List<ShopContainerView> spawnedContainers = [];
    private int activeLotsCount;

    public override void Initialize()
    {
        base.Initialize();
        scroll.Progress = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Injector.InjectTree(Object);
    }

    // Cards follow their own lots, so only a lot that appears or disappears calls for a new build.
    protected override void Render()
    {
        if (lots.ActiveLostCount == activeLotsCount)
            return;

        // Building reads each lot's worth. Tracked, those reads would run Render again whenever a
        // farming rate changed; only the count read above should do that.
        using var untracked = Tracking.Untracked();
        activeLotsCount = lots.ActiveLostCount;
        foreach (var container in spawnedContainers)
        {
            container.Object.Active = false;
            container.Object.Destroy();
        }
        spawnedContainers.Clear();
        sectionsConfig.Sections.ForEach(BuildSection);
    }

    private void BuildSection(ShopSectionDef section)
    {
        // A key without a model gives null, which OfType drops.
        var shown = section
            .Lots.Select(def => lots.Get(def.Key))
            .OfType<ShopLotModel>()
            .Where(lot => lot.TotalValue > 0)
            .ToList();
        // This also keeps Max below from an empty list, on which it would throw.
        if (shown.Count == 0)
            return;

        var container = Scene.Instantiate(containerPrefab, containersRoot);
        spawnedContainers.Add(container);
        container.SetupHeader(section.Title, section.HeaderBackgroundColor);
        if (section.HasExtraInfo)
            container.SetupInfoButton();
        if (section.HasExtraHeader)
            container.SetupExtraHeader(section.ExtraTitle, section.ExtraHeaderBackgroundColor);

        var cards = shown.ConvertAll(lot => BuildCard(lot, container.ItemsRoot));
        // One cell height serves the whole section, so the tallest card sets it: 300 and 340 give
        // 340.
        container.SetItemsCount(cards.Count, cards.Max(card => card.PreferredHeight));
    }

    private ShopItemView BuildCard(ShopLotModel lot, SceneObject parent)
    {
        var card = Scene.Instantiate(itemPrefab, parent);
        Injector.InjectInto(card);
        // Setup uses the injected fields and settles PreferredHeight, which BuildSection reads
        // next.
        card.Setup(lot);
        return card;
    }
}
