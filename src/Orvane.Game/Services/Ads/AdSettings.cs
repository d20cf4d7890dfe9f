namespace Orvane.Game.Services.Ads;

/// <summary>What the ad service knows this game by. Left empty, the game's built-in ad unit is used.</summary>
public sealed record AdSettings
{
    /// <summary>Sixteen lower-case hexadecimal digits.</summary>
    public string RewardedAdUnitId { get; init; } = "";

    /// <summary>The attribution event counted with each ad's revenue; none when empty.</summary>
    public string RevenueEventToken { get; init; } = "";
}
