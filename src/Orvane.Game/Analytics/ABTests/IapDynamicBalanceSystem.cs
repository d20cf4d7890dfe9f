/*
 * Watches the user's purchase value on each update and, once it has moved enough, books the
 * difference on the unlocked location. Rebalance measures enemies before and after the booking,
 * rescales those whose multiplier changed, then logs, saves and reports the new state. The
 * multipliers come from ABTestService, which reads the same bookings that Book writes.
 */
using System.Globalization;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player;
using Orvane.Game.UserData;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>
/// Books each change of the purchase value on the furthest island, and rescales the enemies that feel it. It books even
/// while the test is off, so that switching the test on later takes earlier purchases into account.
/// </summary>
public sealed class IapDynamicBalanceSystem : EnemyBalanceSystem
{
    private const float SmallestChange = 0.001f;

    [Inject]
    private ABTestService abTestService = null!;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private GameDataService gameDataService = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    private float lastInAppValue;

    private UdDictValue<float> SpentPerLocation => playerModel.Data.IapBalanceSpentPerLocation;

    public override void OnAwake()
    {
        base.OnAwake();
        // Starting from the present total keeps earlier purchases from being booked again.
        lastInAppValue = userModel.InAppsBoughtValueInRewarded.Value;
    }

    public override void OnUpdate(float deltaTime)
    {
        var total = userModel.InAppsBoughtValueInRewarded.Value;
        // A smaller change leaves lastInAppValue alone, so small changes add up until they reach
        // the limit.
        if (Math.Abs(total - lastInAppValue) >= SmallestChange)
            Rebalance(total);
    }

    private void Rebalance(float total)
    {
        // ConvertAll runs at once, which matters because Book changes the data that MultiplierOf
        // reads.
        var before = FindEnemies().ConvertAll(enemy => (enemy, MultiplierOf(enemy)));
        Book(total);
        foreach (var (enemy, oldMultiplier) in before)
        {
            var newMultiplier = MultiplierOf(enemy);
            if (Math.Abs(newMultiplier - oldMultiplier) >= SmallestChange)
                Rescale(enemy, oldMultiplier, newMultiplier);
        }

        abTestService.LogIapBalance();
        gameDataService.ForceSave();
        // The curve's value for the whole total, before any phasing in by location.
        var target = ABTestData.IapDynamicBalance.GetCurrentValue().EvaluateCurve(total);
        analytics.Send(
            new IapBalanceUpdatedEvent(total, target, SpentPerLocation, abTestService.GetIapBalanceMultipliers())
        );
    }

    private void Book(float total)
    {
        var location = playerModel.Data.UnlockedLocationNumber.Value.ToString(CultureInfo.InvariantCulture);
        // With a last value of 100, a total of 150 and 20 already booked here, the entry becomes
        // 70; a falling total lowers it.
        SpentPerLocation[location] = total - lastInAppValue + SpentPerLocation.GetValueOrDefault(location);
        lastInAppValue = total;
    }

    private float MultiplierOf(EnemyUnit enemy) =>
        abTestService.GetEnemyHpDamageMultiplier(enemy.Config.LocationNumber);
}
