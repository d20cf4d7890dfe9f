/*
 * Registers the product catalog, connects the platform's store to the delivery of products and
 * sets up the reward icons. It runs after RegisterConfigs, whose registrations the product
 * handlers need.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.FirstBuy;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Shop;
using Orvane.Platform.Store;

namespace Orvane.Game.Composition;

// Rewards, chests, the shop and the store.
public sealed partial class Boot
{
    [Authored]
    private ShopSectionsConfig shopSectionsConfig = null!;

    [Authored]
    private FirstBuyPackRewardsConfig firstBuyPackRewardsConfig = null!;

    [Authored]
    private ChestsConfig chestsConfig = null!;

    [Authored]
    private ProductCatalog productCatalog = null!;

    private void RegisterShop()
    {
        GameContext.Set(productCatalog);

        var store = PlatformServices.Current.Store;
        // Only the test store needs its dialog and prices supplied from here; they are set before
        // the delivery receives the store.
        if (store is TestStore testStore)
        {
            testStore.Prompt = TestStoreView.Ask;
            testStore.Quote = productId => TestStorePrices.Quote(productCatalog, productId);
        }
        GameContext.Set(new ProductDelivery(store, productCatalog, CreateProductHandlers()));
        // Injected by hand, because the resolver is not in the models list that InjectModels
        // handles.
        Injector.InjectInto(GameContext.Set(new RewardIconResolver()));
    }

    /// <summary>
    /// Looks up the EventsProvider at once, so the live event must already have been picked. The
    /// level pass keys are a lazy query, read from the configuration when enumerated.
    /// </summary>
    private IProductHandler[] CreateProductHandlers() =>
        [
            new GemsProductHandler(productCatalog, shopSectionsConfig),
            new EventBoosterProductHandler(productCatalog, GameContext.Get<EventsProvider>()),
            new NoAdsProductHandler(productCatalog, iconStyleConfig),
            new LevelPassProductHandler(
                productCatalog,
                levelPassConfig.Passes.Select(pass => pass.ProductKey),
                iconStyleConfig
            ),
        ];
}
