namespace Orvane.Game.Meta.LevelPass;

/// <summary>The kills counted for one tier, and which of its rewards were claimed.</summary>
public sealed class LevelPassTierDataUd : UdObject
{
    public LevelPassTierDataUd(UdArgs args)
        : base(args)
    {
        Progress = new(Child("progress"));
        FreeClaimed = new(Child("free_claimed"));
        PaidMultipliedClaimed = new(Child("paid_multiplied_claimed"));
        PaidClaimed = new(Child("paid_claimed"));
    }

    public UdValue<int> Progress { get; }
    public UdValue<bool> FreeClaimed { get; }
    public UdValue<bool> PaidMultipliedClaimed { get; }
    public UdValue<bool> PaidClaimed { get; }
}
