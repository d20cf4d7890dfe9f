namespace Orvane.Game.Configuration;

/// <summary>What the analytics and attribution services know the game by.</summary>
public sealed record AnalyticsSettings
{
    public string ApiKey { get; init; } = "";
    public string AttributionAppToken { get; init; } = "";
}
