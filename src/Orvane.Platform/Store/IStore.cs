namespace Orvane.Platform.Store;

/// <summary>Where products are paid for.</summary>
public interface IStore
{
    /// <summary>Asks the player to pay. True if the product was bought, and must now be delivered.</summary>
    Task<bool> Purchase(string productId);
}
