using Orvane.Game.Core.Utilities;
using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.Meta.Vip;

/// <summary>
/// The VIP cooldowns as the earlier save kept them, as preferences. They now live in the user data, and the migration
/// reads these preferences once; the holder is kept for tools that look at old preferences.
/// </summary>
public sealed class VipData : ISaveable
{
    public DataVar<int> DailyChestCooldownTimestamp { get; private set; } = null!;
    public DataVar<int> AutoFarmCooldownTimestamp { get; private set; } = null!;

    public void Initialize()
    {
        DailyChestCooldownTimestamp = new DataVar<int>(nameof(DailyChestCooldownTimestamp), 0);
        AutoFarmCooldownTimestamp = new DataVar<int>(nameof(AutoFarmCooldownTimestamp), 0);
    }
}
