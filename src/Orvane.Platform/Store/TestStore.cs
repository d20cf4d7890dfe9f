namespace Orvane.Platform.Store;

/// <summary>Stands in for a store: it asks the player to confirm, and charges nothing.</summary>
public sealed class TestStore : IStore
{
    /// <summary>Puts an order before the player. Without it, nothing can be bought.</summary>
    public Action<TestOrder>? Prompt { get; set; }

    /// <summary>Names the price of a product, as a real store would quote it. Without it, nothing has a price.</summary>
    public Func<string, string?>? Quote { get; set; }

    public string? PriceOf(string productId) => Quote?.Invoke(productId);

    public Task<bool> Purchase(string productId)
    {
        if (Prompt is null)
            return Task.FromResult(false);

        var order = new TestOrder(productId);
        Prompt(order);
        return order.Answer;
    }
}

/// <summary>A purchase that waits for the player. Only the first answer counts.</summary>
public sealed class TestOrder(string productId)
{
    private readonly TaskCompletionSource<bool> answer = new();

    public string ProductId => productId;
    internal Task<bool> Answer => answer.Task;

    public void Confirm() => answer.TrySetResult(true);

    public void Cancel() => answer.TrySetResult(false);
}
