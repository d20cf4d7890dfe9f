/*
 * Looks up a product's name under a text key built from its store id, so a changed id needs a
 * renamed text.
 */
namespace Orvane.Game.Meta.Products;

/// <summary>What players call a product.</summary>
public static class ProductNames
{
    public static string KeyOf(string productId) => $"PRODUCT_NAME_{productId}";

    public static string Of(string productId) => LocalizationStrings.Get(KeyOf(productId));
}
