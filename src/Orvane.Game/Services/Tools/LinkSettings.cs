namespace Orvane.Game.Services.Tools;

/// <summary>The web addresses that the game opens. A link with no address is not offered.</summary>
public sealed record LinkSettings
{
    /// <summary>The game's page in the store, where a rating is given.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The web hub's base address; only https is opened.</summary>
    public string WebHub { get; init; } = "";

    public string Privacy { get; init; } = "";
    public string Terms { get; init; } = "";
    public string Support { get; init; } = "";

    /// <summary>The address of a link by its name, or empty.</summary>
    public string Get(string name) =>
        name switch
        {
            nameof(StorePage) => StorePage,
            nameof(WebHub) => WebHub,
            nameof(Privacy) => Privacy,
            nameof(Terms) => Terms,
            nameof(Support) => Support,
            _ => "",
        };
}
