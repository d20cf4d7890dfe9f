/*
 * Checks each product catalogue in two passes: first that every key but None occurs exactly once,
 * then that each entry has a unique id and a text for its name.
 */
namespace Orvane.Game.Meta.Products;

/// <summary>Every product is in the catalogue once, under an id of its own, and has a name.</summary>
internal sealed class ProductsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var catalog in check.All<ProductCatalog>())
        {
            foreach (var key in Enum.GetValues<ProductKey>().Where(key => key != ProductKey.None))
            {
                if (catalog.Products.Count(product => product.Key == key) != 1)
                    check.Report(catalog, $"{key} must be listed once.");
            }

            foreach (var product in catalog.Products)
            {
                // The lookup returns the first product with an id, so of two that share one, the
                // second gets the other back and is reported. The name is checked only for an id
                // that passes.
                if (product.Id.Length == 0 || catalog.GetProductConfig(product.Id) != product)
                    check.Report(product, "A product needs an id of its own.");
                else if (!Texts.Has(ProductNames.KeyOf(product.Id)))
                    check.Report(product, $"There is no text '{ProductNames.KeyOf(product.Id)}'.");
            }
        }
    }
}
