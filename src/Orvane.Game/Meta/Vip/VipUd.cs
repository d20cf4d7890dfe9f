namespace Orvane.Game.Meta.Vip;

/// <summary>When each timed VIP feature is ready again, in Unix seconds; 0 if it was never used.</summary>
public sealed class VipUd : UdObject
{
    public VipUd(UdArgs args)
        : base(args)
    {
        DailyChestCooldownTimestamp = new(Child("daily_chest_cooldown_timestamp"));
        AutoFarmCooldownTimestamp = new(Child("auto_farm_cooldown_timestamp"));
    }

    public UdValue<int> DailyChestCooldownTimestamp { get; }
    public UdValue<int> AutoFarmCooldownTimestamp { get; }
}
