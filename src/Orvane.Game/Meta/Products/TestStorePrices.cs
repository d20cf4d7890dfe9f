using System.Globalization;

namespace Orvane.Game.Meta.Products;

/// <summary>
/// The prices that the test store quotes. A product's value is what it is worth in whole dollars (the VIP experience
/// it brings); the store asks the price point a cent below, as stores do, written as the player's language writes
/// money. A product worth nothing has no price.
/// </summary>
public static class TestStorePrices
{
    public static string? Quote(ProductCatalog catalog, string productId) =>
        catalog.GetProductConfig(productId) is { InAppValue: > 0 } product
            ? Format(product.InAppValue * 100 - 1)
            : null;

    /// <summary>An amount of cents, in the player's language.</summary>
    public static string Format(long cents) =>
        LocalizationStrings
            .Get("STORE_PRICE")
            .Replace("{value_2}", (cents % 100).ToString("00", CultureInfo.InvariantCulture))
            .Replace("{value}", (cents / 100).ToString(CultureInfo.InvariantCulture));
}
