/*
 * Answers how far the player is by joining two lists: the pass definitions from the config and the
 * saved records in Data. Passes are matched by key, tiers by their position in the list.
 * Initialize creates the missing records and then listens for enemy deaths until the model's
 * lifetime ends. The lookups return null for an unknown pass or tier, and the public questions
 * built on them turn that into 0 or false.
 */
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Meta.LevelPass;

/// <summary>How far the player is in every level pass. An unknown pass or tier gives the neutral answer.</summary>
public sealed partial class LevelPassModel : Model<LevelPassUd>
{
    [Inject]
    private LevelPassConfig config = null!;

    private readonly Computed<bool> hasUnclaimedRewards;

    public LevelPassModel(Lifetime lifetime)
        : base(lifetime) => hasUnclaimedRewards = new(lifetime, () => Passes.Exists(HasOpenReward));

    public List<LevelPassDef> Passes => config.Passes;
    public bool HasUnclaimedRewards => hasUnclaimedRewards.Value;

    public override void Initialize()
    {
        base.Initialize();
        // Comes before the subscription, so every configured tier has a record by the time a death
        // is reported.
        EnsurePassDataExists();
        EnemySpawner.OnDied += OnEnemyDied;
        // Without this the spawner's event would go on calling the model after its lifetime.
        Lifetime.OnEnd(() => EnemySpawner.OnDied -= OnEnemyDied);
    }

    public LevelPassDef? FindPass(string passKey) => Passes.Find(pass => pass.Key == passKey);

    public LevelPassDataUd? GetPassData(string passKey) => Data.Passes.Find(record => record.Key.Value == passKey);

    /// <summary>
    /// The way to get a record for writing; GetPassData is for reading and leaves the saved data as
    /// it is.
    /// </summary>
    public LevelPassDataUd GetOrCreatePassData(string passKey)
    {
        if (GetPassData(passKey) is { } existing)
            return existing;
        var record = Data.Passes.Create();
        record.Key.Value = passKey;
        return record;
    }

    /// <summary>
    /// A missing pass record makes the pattern fail, and a negative or too large index is turned
    /// down before the list is read.
    /// </summary>
    public LevelPassTierDataUd? GetTierData(string passKey, int tierIndex) =>
        GetPassData(passKey)?.Tiers is { } tiers && tierIndex >= 0 && tierIndex < tiers.Count ? tiers[tierIndex] : null;

    public int GetTierProgress(string passKey, int tierIndex) => GetTierData(passKey, tierIndex)?.Progress.Value ?? 0;

    public bool IsTierCompleted(string passKey, int tierIndex) => CompletedTier(passKey, tierIndex) is not null;

    public bool IsFreeRewardClaimed(string passKey, int tierIndex) =>
        GetTierData(passKey, tierIndex)?.FreeClaimed.Value ?? false;

    public bool IsPaidMultipliedRewardClaimed(string passKey, int tierIndex) =>
        GetTierData(passKey, tierIndex)?.PaidMultipliedClaimed.Value ?? false;

    public bool IsPaidRewardClaimed(string passKey, int tierIndex) =>
        GetTierData(passKey, tierIndex)?.PaidClaimed.Value ?? false;

    public bool IsPassPurchased(LevelPassDef def) => IsPassPurchased(def.Key);

    /// <summary>The first tier that is not completed, or else the last.</summary>
    public int GetCurrentTierIndex(LevelPassDef def) =>
        Enumerable.Range(0, def.Tiers.Count).FirstOrDefault(i => !IsTierCompleted(def.Key, i), def.Tiers.Count - 1);

    private bool IsPassPurchased(string passKey) => GetPassData(passKey)?.Purchased.Value ?? false;

    /// <summary>
    /// Needs both a definition at this index and enough progress. A missing record counts as
    /// progress 0, so a tier that required 0 would be completed from the start.
    /// </summary>
    private LevelPassTier? CompletedTier(string passKey, int tierIndex) =>
        FindPass(passKey)?.Tiers.ElementAtOrDefault(tierIndex) is { } tier
        && GetTierProgress(passKey, tierIndex) >= tier.RequiredCount
            ? tier
            : null;

    /// <summary>The tier the screen opens on: the first whose reward waits to be claimed, or else the current one.</summary>
    public int GetFocusTierIndex(LevelPassDef def) =>
        GetPassData(def.Key) is { } data
        && def.Tiers.Zip(data.Tiers, (tier, record) => IsOpen(tier, record, data)).ToList().IndexOf(true)
            is >= 0
                and var open
            ? open
            : GetCurrentTierIndex(def);

    /// <summary>
    /// Zip stops at the shorter list, so a tier that has no record yet counts as not open.
    /// </summary>
    private bool HasOpenReward(LevelPassDef pass)
    {
        var data = GetPassData(pass.Key);
        return data is not null
            && pass.Tiers.Zip(data.Tiers, (tier, record) => IsOpen(tier, record, data)).Contains(true);
    }

    /// <summary>
    /// One open side is enough. With 10 of 10 kills, the free reward claimed and no purchase, the
    /// tier is closed; buying the pass opens it again if its paid side still has something to
    /// claim.
    /// </summary>
    private static bool IsOpen(LevelPassTier tier, LevelPassTierDataUd record, LevelPassDataUd data) =>
        record.Progress.Value >= tier.RequiredCount
        && (
            tier.IsFreeSideOpen(record.FreeClaimed.Value)
            || (
                data.Purchased.Value
                && tier.IsPaidSideOpen(record.PaidMultipliedClaimed.Value, record.PaidClaimed.Value)
            )
        );

    private void EnsurePassDataExists()
    {
        foreach (var pass in Passes)
        {
            var records = GetOrCreatePassData(pass.Key).Tiers;
            // Adds records at the end and removes none: 3 records for 5 tiers gain two. As tiers
            // are matched by position, inserting or reordering tiers in the config would move
            // saved progress and claims to other tiers.
            while (records.Count < pass.Tiers.Count)
                records.Create();
        }
    }
}
