using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Rewards;

/// <summary>The stat and amount that a reward was fixed to.</summary>
public sealed class BakedStatRewardUd : UdObject
{
    public BakedStatRewardUd(UdArgs args)
        : base(args)
    {
        StatType = new(Child("stat_type"), Player.Stats.StatType.Health);
        Value = new(Child("value"));
    }

    public UdValue<StatType> StatType { get; }
    public UdValue<float> Value { get; }
}
