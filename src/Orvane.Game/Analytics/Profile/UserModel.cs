/*
 * Prepares the profile at launch and keeps the counts of free booster tokens. Initialize works out
 * the days since install, fills an empty list of rewarded weights and gives a profile without an
 * id a new one, which it also reports. The values are nodes of UserDataUd, so the results of these
 * steps are there at the next launch, when the weights and the id are left as they are.
 */
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Analytics.Profile;

/// <summary>The profile of the person playing, as opposed to their hero: settings, play time, ads and purchases.</summary>
public sealed partial class UserModel(Lifetime lifetime) : Model<UserDataUd>(lifetime)
{
    public const string UserIdChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int UserIdLength = 12;

    [Inject]
    private AnalyticsSdkWrapper analytics = null!;

    /// <summary>Seconds that spawner timers have yet to catch up on, after a pause.</summary>
    public float SkipSeconds { get; set; }

    public static string GenerateUserId() => Dice.Source.GetString(UserIdChars, UserIdLength);

    public override void Initialize()
    {
        base.Initialize();
        CountDaysSinceInstall();
        if (RewardedWeights.Count == 0)
            CreateRewardedWeights();
        if (string.IsNullOrEmpty(UserId.Value))
        {
            UserId.Value = GenerateUserId();
            // Sent after the id is stored, and only in the launch that generates it.
            analytics.Send(new UserIdGeneratedEvent(UserId.Value));
        }
    }

    public int GetFreeBoosterTokens(string productId) => FreeBoosterTokens.GetValueOrDefault(productId);

    /// <summary>
    /// A product without an entry counts as 0, so its first token stores 1.
    /// </summary>
    public void AddFreeBoosterToken(string productId) =>
        FreeBoosterTokens[productId] = GetFreeBoosterTokens(productId) + 1;

    /// <summary>Uses up one token; false if there is none.</summary>
    public bool ConsumeFreeBoosterToken(string productId)
    {
        var count = GetFreeBoosterTokens(productId);
        // The last token removes the entry instead of storing 0. With 3 tokens the entry becomes
        // 2, and with none nothing is written.
        if (count == 1)
            FreeBoosterTokens.Remove(productId);
        else if (count > 1)
            FreeBoosterTokens[productId] = count - 1;
        return count > 0;
    }

    private static double UnixSeconds(DateTime utc) => (utc - DateTime.UnixEpoch).TotalSeconds;

    private void CountDaysSinceInstall()
    {
        var now = UnixSeconds(Clock.UtcNow);
        // Rounding down keeps the stored time from lying after now, so the first launch gives 0
        // days.
        if (installTime.Value <= 0)
            installTime.Value = Math.Floor(now);
        // Counts full spans of 86400 seconds, not calendar days: 172,799 seconds after the install
        // is still day 1. A clock set back to before the install gives 0.
        var days = (int)(Math.Max(0, now - installTime.Value) / TimeSpan.SecondsPerDay);
        if (days != daysSinceInstall.Value)
            daysSinceInstall.Value = days;
    }

    private void CreateRewardedWeights()
    {
        // Every stat gets the same weight of 1, stored with the stat's number as its type.
        foreach (var stat in Enum.GetValues<StatType>())
        {
            var weight = RewardedWeights.Create();
            weight.Type.Value = (int)stat;
            weight.Weight.Value = 1;
        }
    }
}
