namespace Orvane.Game.Analytics.ABTests;

/// <summary>A number that single islands can override.</summary>
public sealed class ValueByLocation
{
    public float defaultValue = 1;
    public LocationOverrides overridesByLocation = [];

    public float At(int locationNumber) =>
        overridesByLocation is { } overrides && overrides.TryGetValue(locationNumber, out var value)
            ? value
            : defaultValue;
}

/// <summary>Values by island number. In JSON the numbers are the member names.</summary>
public sealed class LocationOverrides : SerializedDictionary<int, float>;
