namespace Orvane.Game.Analytics;

/// <summary>A branch that no feature uses, kept so that saves keep their shape.</summary>
public sealed class AnalyticsUd : UdObject
{
    public AnalyticsUd(UdArgs args)
        : base(args)
    {
        BakedRewards = new(Child("bakedRewards"));
    }

    public UdDictValue<string> BakedRewards { get; }
}
