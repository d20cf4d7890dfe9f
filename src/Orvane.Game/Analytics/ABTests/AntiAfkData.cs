namespace Orvane.Game.Analytics.ABTests;

/// <summary>Whether, and how soon, an idle hero falls asleep.</summary>
public sealed class AntiAfkData
{
    public bool enabled;
    public float timeoutSeconds = 60;
}
