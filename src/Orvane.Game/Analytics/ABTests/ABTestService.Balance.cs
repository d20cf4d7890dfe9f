/*
 * Turns the purchase value booked per location into enemy strength. GetBookings parses the stored
 * spend, GetIapBalanceMultiplier walks it in location order and adds up the share of each curve
 * step that a location feels, and GetEnemyHpDamageMultiplier multiplies the result into the enemy
 * strength test. The listing methods repeat that calculation location by location, for the log and
 * for callers.
 */
using System.Globalization;
using Orvane.Game.Player;

namespace Orvane.Game.Analytics.ABTests;

public sealed partial class ABTestService
{
    private const float NoticeableMultiplier = 1.001f;

    // Remote data sets how far ahead the balance reaches, and must not be able to make listing it hang the game.
    private const int MostListedLocations = 1000;

    [Inject]
    private PlayerModel playerModel = null!;

    private static IapDynamicBalanceData Balance => ABTestData.IapDynamicBalance.GetCurrentValue();

    private UdDictValue<float> SpentPerLocation => playerModel.Data.IapBalanceSpentPerLocation;

    public float GetEnemyHpDamageMultiplier(int locationNumber) =>
        ABTestData.EnemyHpDamageMult.GetCurrentValue().damageMultiplier.At(locationNumber)
        * GetIapBalanceMultiplier(locationNumber);

    /// <summary>How much stronger an island's enemies are for what was bought on earlier islands; at least 1.</summary>
    public float GetIapBalanceMultiplier(int locationNumber)
    {
        var balance = Balance;
        if (!balance.enabled)
            return 1;

        // With the default offset of 2 and phase-in over 3, a spend of 100 booked on location 1
        // has target 1.2: location 3 gets 1 + 0.2 * 1/3 = 1.067, location 5 the full 1.2.
        var (multiplier, total, previousTarget) = (1f, 0f, 1f);
        // The curve is not linear, so each booking's step depends on the total before it; tuples
        // sort by location as a number, which puts 9 before 10.
        foreach (var (location, spend) in GetBookings().Where(booking => booking.Spend > 0).Order())
        {
            total += spend;
            var target = balance.EvaluateCurve(total);
            // A step where the curve falls counts as 0, which keeps the result at 1 or more.
            multiplier += Math.Max(0, target - previousTarget) * balance.ShareFeltAt(locationNumber, location);
            previousTarget = target;
        }
        return multiplier;
    }

    /// <summary>The multipliers above 1 by location number, up to where the last purchase is fully felt.</summary>
    public OrderedDictionary<string, float> GetIapBalanceMultipliers()
    {
        var balance = Balance;
        // Summing as long keeps a huge location or offset from overflowing before the cap is
        // applied.
        var reach = GetBookings()
            .Select(booking => (long)booking.Location + balance.locationOffset + balance.lerpLocations);
        var lastLocation = Math.Min(reach.DefaultIfEmpty().Max(), MostListedLocations);

        var multipliers = new OrderedDictionary<string, float>();
        for (var location = 1; location <= lastLocation; location++)
            if (GetIapBalanceMultiplier(location) is > NoticeableMultiplier and var multiplier)
                multipliers[location.ToString(CultureInfo.InvariantCulture)] = multiplier;
        return multipliers;
    }

    public void LogIapBalance()
    {
        if (!Balance.enabled || SpentPerLocation.Count == 0)
            return;
        var listed = GetIapBalanceMultipliers()
            .Select(entry => FormattableString.Invariant($"{entry.Key}:{entry.Value:F3}"));
        var total = PurchaseValue.ToString("F2", CultureInfo.InvariantCulture);
        Log.Info($"[IapDynamicBalance] totalIap={total}, multipliers: {{{string.Join(", ", listed)}}}");
    }

    private IEnumerable<(int Location, float Spend)> GetBookings()
    {
        foreach (var (key, spend) in SpentPerLocation)
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var location))
                yield return (location, spend);
    }
}
