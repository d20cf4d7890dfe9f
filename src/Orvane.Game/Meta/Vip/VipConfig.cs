using Orvane.Game.Meta.Vip.Features;

namespace Orvane.Game.Meta.Vip;

/// <summary>The VIP ladder: what each level costs, what it unlocks, and how the VIP screen words that.</summary>
public sealed class VipConfig : Asset
{
    public int MaxLevel { get; init; } = 10;
    public List<VipFeatureConfig> Features { get; init; } = [];
    public List<VipFeatureDescription> FeatureDescriptions { get; init; } = [];

    /// <summary>The total experience at which levels 1, 2, 3… are reached.</summary>
    public int[] RequiredExperiencePerLevel { get; init; } = [];

    /// <summary>0 for a level that has no threshold.</summary>
    public int GetRequiredExperience(int level) =>
        level >= 1 && level <= Math.Min(MaxLevel, RequiredExperiencePerLevel.Length)
            ? RequiredExperiencePerLevel[level - 1]
            : 0;

    public int CalculateLevelForExperience(int experience)
    {
        var level = 0;
        while (level < MaxLevel && experience >= GetRequiredExperience(level + 1))
            level++;
        return level;
    }

    /// <summary>The total experience as a share of the next level's threshold; 1 at the top.</summary>
    public float GetProgress(int experience, int level)
    {
        if (level >= MaxLevel)
            return 1;
        var threshold = GetRequiredExperience(level + 1);
        return threshold > 0 ? Math.Clamp((float)experience / threshold, 0, 1) : 0;
    }

    public T? FindFeature<T>()
        where T : VipFeatureConfig => Features.OfType<T>().FirstOrDefault();

    public List<VipFeatureConfig> GetFeatureConfigsByKey(string key) => Features.FindAll(feature => feature.Key == key);

    /// <summary>Fresh features, not those that <see cref="VipModel"/> keeps.</summary>
    public List<IVipFeature> GetUnlockedFeatures(int vipLevel) =>
        [.. Features.Where(feature => feature.UnlockLevel <= vipLevel).Select(feature => feature.CreateFeature())];

    /// <summary>The last level at which a description changes, and so the last that can be previewed.</summary>
    public int GetMaxLevelInFeatures() =>
        FeatureDescriptions.SelectMany(perk => perk.UpgradeLevels.Append(perk.UnlockLevel)).Append(1).Max();
}
