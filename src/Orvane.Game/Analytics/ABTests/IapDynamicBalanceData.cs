namespace Orvane.Game.Analytics.ABTests;

/// <summary>How enemies on later islands grow to match what the player has bought.</summary>
public sealed class IapDynamicBalanceData
{
    public bool enabled;

    /// <summary>How many islands after a purchase it is first felt.</summary>
    public int locationOffset = 2;

    /// <summary>Over how many islands it is phased in.</summary>
    public int lerpLocations = 3;

    /// <summary>In rising order of purchase value.</summary>
    public List<IapBalanceCurvePoint> curve =
    [
        new() { inAppValue = 100, multiplier = 1.2f },
        new() { inAppValue = 500, multiplier = 1.5f },
        new() { inAppValue = 1000, multiplier = 1.8f },
        new() { inAppValue = 5000, multiplier = 2.5f },
        new() { inAppValue = 10000, multiplier = 3.2f },
        new() { inAppValue = 20000, multiplier = 4 },
    ];

    /// <summary>The multiplier that a total purchase value leads to: 1 at zero, linear between points, flat after the last.</summary>
    public float EvaluateCurve(float totalInAppValue)
    {
        if (totalInAppValue <= 0)
            return 1;
        var (value, multiplier) = (0f, 1f);
        foreach (var point in curve)
        {
            if (totalInAppValue <= point.inAppValue)
                return float.Lerp(multiplier, point.multiplier, (totalInAppValue - value) / (point.inAppValue - value));
            (value, multiplier) = (point.inAppValue, point.multiplier);
        }
        return multiplier;
    }

    /// <summary>How much of a purchase made on one island is felt on another, from 0 to 1.</summary>
    public float ShareFeltAt(int locationNumber, int boughtAt)
    {
        var steps = (long)locationNumber - boughtAt - locationOffset + 1;
        return steps <= 0 ? 0
            : steps >= lerpLocations ? 1
            : (float)steps / lerpLocations;
    }
}

/// <summary>One point of the purchase-value curve.</summary>
public sealed class IapBalanceCurvePoint
{
    public float inAppValue;
    public float multiplier;
}
