namespace Orvane.Game.Meta.Vip.Features;

/// <summary>Opens the VIP islets. Each bears the number of the level that opens it.</summary>
public sealed class VipIslandFeature(int unlockLevel) : VipFeatureBase(unlockLevel)
{
    public const int FirstIslet = 2;
    public const int SecondIslet = 6;

    public override string Key => VipFeatureKeys.VipIsland;

    /// <summary>The highest islet that is open; -1 for none.</summary>
    public static int GetIslandNumber(int vipLevel) =>
        vipLevel switch
        {
            >= SecondIslet => SecondIslet,
            >= FirstIslet => FirstIslet,
            _ => -1,
        };

    public static bool IsUnlockedAtLevel(int vipLevel) => vipLevel >= FirstIslet;
}

/// <summary>Configures <see cref="VipIslandFeature"/>. The two levels only say where the ladder shows a change.</summary>
public sealed class VipIslandConfig : VipFeatureConfig
{
    public int Island3UnlockLevel { get; init; }
    public int Island6UnlockLevel { get; init; }
    public override string Key => VipFeatureKeys.VipIsland;

    private int? FirstLevel =>
        new[] { Island3UnlockLevel, Island6UnlockLevel }.Where(level => level > 0).Min(level => (int?)level);

    public override VipFeatureChangeType GetChangeType(int level)
    {
        if (FirstLevel is not { } first)
            return base.GetChangeType(level);
        if (level == first)
            return VipFeatureChangeType.New;
        return level == Island3UnlockLevel || level == Island6UnlockLevel
            ? VipFeatureChangeType.Up
            : VipFeatureChangeType.None;
    }

    public override int GetLastChangeLevel(int currentLevel)
    {
        if (FirstLevel is not { } first || currentLevel < first)
            return NeverChanged;
        return Island6UnlockLevel <= currentLevel ? Math.Max(first, Island6UnlockLevel) : first;
    }

    public override IVipFeature CreateFeature() => new VipIslandFeature(UnlockLevel);
}
