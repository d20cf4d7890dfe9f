namespace Orvane.Game.Analytics.Profile;

/// <summary>How likely a stat is to be offered for a rewarded ad.</summary>
public sealed class RewardedWeightUd : UdObject
{
    public RewardedWeightUd(UdArgs args)
        : base(args)
    {
        Type = new(Child("type"));
        Weight = new(Child("weight"));
    }

    public UdValue<int> Type { get; }
    public UdValue<float> Weight { get; }
}
