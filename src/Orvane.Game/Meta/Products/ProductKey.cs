namespace Orvane.Game.Meta.Products;

/// <summary>How content and screens name a product of the store.</summary>
public enum ProductKey
{
    None = 0,
    Gems1 = 1,
    Gems2 = 2,
    Gems3 = 3,
    Gems4 = 4,
    Gems5 = 5,
    Gems6 = 6,
    EventBoost1 = 10,
    EventBoost2 = 11,
    NoAds = 20,
    IslandPass1 = 30,
    IslandPass2 = 31,
    IslandPass3 = 32,
    IslandPass4 = 33,
    IslandPass5 = 34,
}
