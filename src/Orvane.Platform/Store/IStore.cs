namespace Orvane.Platform.Store;

/// <summary>Where products are paid for.</summary>
public interface IStore
{
    /// <summary>Asks the player to pay. True if the product was bought, and must now be delivered.</summary>
    Task<bool> Purchase(string productId);

    /// <summary>The price that the store asks for a product, written as the player reads money; null if it quotes none.</summary>
    string? PriceOf(string productId);
}
