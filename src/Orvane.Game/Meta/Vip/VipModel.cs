using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Vip.Features;

namespace Orvane.Game.Meta.Vip;

/// <summary>The player's place on the VIP ladder, which follows from the value of all that was bought.</summary>
public sealed class VipModel : Model<VipUd>
{
    [Inject]
    private VipConfig config = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private ITimeService time = null!;

    private readonly Computed<int> level;
    private readonly Computed<int> chestCooldownSeconds;

    // Grouped by key, the keys in order of their first appearance.
    private IVipFeature[] features = [];
    private int lastNotifiedLevel;

    public VipModel(Lifetime lifetime)
        : base(lifetime)
    {
        level = new(lifetime, () => Experience == 0 ? 0 : config.CalculateLevelForExperience(Experience));
        chestCooldownSeconds = new(lifetime, SecondsUntilDailyChest);
    }

    public int Experience => (int)user.InAppsBoughtValueInRewarded.Value;
    public int Level => level.Value;

    /// <summary>The total, as the progress bar counts from zero at every level.</summary>
    public int CurrentLevelExperience => Experience;
    public int NextLevelExperience => config.GetRequiredExperience(Level + 1);
    public float Progress => config.GetProgress(Experience, Level);
    public bool IsMaxLevel => Level >= config.MaxLevel;
    public TimeSpan DailyChestCooldownRemaining => TimeSpan.FromSeconds(chestCooldownSeconds.Value);

    public override void Initialize()
    {
        base.Initialize();
        lastNotifiedLevel = Level;
        features =
        [
            .. config
                .Features.GroupBy(feature => feature.Key, feature => feature.CreateFeature())
                .SelectMany(group => group),
        ];
        Reaction.Watch(Lifetime, () => Level, OnLevelChanged);
    }

    public bool IsFeatureUnlocked(string featureKey) => GetFeature<IVipFeature>(featureKey) is not null;

    /// <summary>Of the unlocked features under the key, the one that was unlocked last.</summary>
    public T? GetFeature<T>(string featureKey)
        where T : class, IVipFeature
    {
        T? latest = null;
        foreach (var feature in features)
        {
            if (feature.Key != featureKey || feature is not T match || !match.IsUnlocked(Level))
                continue;
            if (latest is null || match.UnlockLevel > latest.UnlockLevel)
                latest = match;
        }
        return latest;
    }

    public List<IVipFeature> GetAllUnlockedFeatures() => [.. features.Where(feature => feature.IsUnlocked(Level))];

    public int GetDailyChestCooldownTimestamp() => Data.DailyChestCooldownTimestamp.Value;

    public void SetDailyChestCooldownTimestamp(int timestamp) => Data.DailyChestCooldownTimestamp.Value = timestamp;

    public int GetAutoFarmCooldownTimestamp() => Data.AutoFarmCooldownTimestamp.Value;

    public void SetAutoFarmCooldownTimestamp(int timestamp) => Data.AutoFarmCooldownTimestamp.Value = timestamp;

    /// <summary>The experience gathered since the current level was reached.</summary>
    public int GetCurrentLevelExperience() => Experience - config.GetRequiredExperience(Level);

    /// <summary>Whether the level has risen since this last said so.</summary>
    public bool HasLeveledUp()
    {
        if (Level <= lastNotifiedLevel)
            return false;
        lastNotifiedLevel = Level;
        return true;
    }

    private int SecondsUntilDailyChest() =>
        GetDailyChestCooldownTimestamp() is > 0 and var readyAt ? Math.Max(0, readyAt - time.Now.UnixSeconds) : 0;

    private void OnLevelChanged(int newLevel)
    {
        foreach (var feature in GetAllUnlockedFeatures())
            feature.OnLevelUp(lastNotifiedLevel, newLevel);
    }
}
