/*
 * Checks whether the daily chest may be claimed, starts its cooldown and launches the flow that
 * grants its rewards. Execute returns without a result or a message when a check fails, so a
 * caller cannot tell a refusal from a grant. It does not bake the rewards; that must happen before
 * the command is sent.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip.Features;

namespace Orvane.Game.Meta.Vip;

/// <summary>Grants the daily chest as it was last baked, if it is ready.</summary>
public readonly struct TryClaimVipDailyChestCommand : ICommand;

/// <inheritdoc cref="TryClaimVipDailyChestCommand"/>
public sealed class TryClaimVipDailyChestCommandRunner : ICommandHandler<TryClaimVipDailyChestCommand>
{
    [Inject]
    private VipModel vip = null!;

    [Inject]
    private VipConfig config = null!;

    [Inject]
    private ITimeService time = null!;

    /// <summary>
    /// A setting of zero or less means a full day, 86,400 seconds.
    /// </summary>
    public static int GetCooldownSeconds(DailyChestConfig config) =>
        config.CooldownSeconds > 0 ? config.CooldownSeconds : (int)TimeSpan.SecondsPerDay;

    public void Execute(TryClaimVipDailyChestCommand command)
    {
        if (config.FindFeature<DailyChestConfig>() is not { } chest || vip.Level < chest.UnlockLevel)
            return;
        if (vip.DailyChestCooldownRemaining > TimeSpan.Zero)
            return;
        // An entry without rewards ends the claim before the cooldown is set, so the day's chest
        // is not used up for nothing.
        if (chest.GetActiveLevelConfig(vip.Level) is not { Rewards.Count: > 0 } entry)
            return;

        // Stores the moment the wait ends, not its length: a claim at second 1,000,000 with a
        // cooldown of 3,600 stores 1,003,600. It is set before the flow starts, because the flow
        // is not awaited and a second command could otherwise pass the checks meanwhile.
        vip.SetDailyChestCooldownTimestamp(time.Now.UnixSeconds + GetCooldownSeconds(chest));
        App.InitiateFlow(new GrantRewardsFlow(entry.Rewards, RewardSources.VipChest)).Forget();
    }
}
