namespace Orvane.Game.Analytics.ABTests;

/// <summary>A number that single islands can override.</summary>
public sealed class ValueByLocation
{
    public float defaultValue = 1;
    public Dictionary<int, float> overridesByLocation = [];

    public float At(int locationNumber) => overridesByLocation.GetValueOrDefault(locationNumber, defaultValue);
}
