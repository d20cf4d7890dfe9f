namespace Orvane.Game.Meta.Vip.Features;

/// <summary>What a feature gives from one VIP level on.</summary>
public abstract class VipLevelEntry
{
    public int Level { get; init; }
}

/// <summary>A feature that improves at the levels it lists.</summary>
public abstract class LevelledFeatureConfig<TEntry> : VipFeatureConfig
    where TEntry : VipLevelEntry
{
    public List<TEntry> LevelConfigs { get; init; } = [];

    /// <summary>The highest entry that the level has reached, and the first of equals.</summary>
    public TEntry? GetActiveLevelConfig(int vipLevel)
    {
        TEntry? active = null;
        foreach (var entry in LevelConfigs)
        {
            if (entry.Level <= vipLevel && entry.Level > (active?.Level ?? 0))
                active = entry;
        }
        return active;
    }

    public override VipFeatureChangeType GetChangeType(int level) =>
        level != UnlockLevel && LevelConfigs.Exists(entry => entry.Level == level)
            ? VipFeatureChangeType.Up
            : base.GetChangeType(level);

    public override int GetLastChangeLevel(int currentLevel) =>
        currentLevel < UnlockLevel
            ? NeverChanged
            : Math.Max(UnlockLevel, GetActiveLevelConfig(currentLevel)?.Level ?? UnlockLevel);
}
