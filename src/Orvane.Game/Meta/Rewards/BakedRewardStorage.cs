/*
 * Reads and writes baked outcomes in two dictionaries of the save, one for stats and one for
 * items, so a stat and an item may share a key. Saving under a key already in use overwrites its
 * record. Loading gives null when the key has no record, which callers take to mean that nothing
 * was baked.
 */
using Orvane.Game.UserData;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Keeps baked outcomes in the save, so that a claim grants what was shown, also after a restart.</summary>
public static class BakedRewardStorage
{
    /// <summary>
    /// Resolved again on each access, so no reference to the save data is held here.
    /// </summary>
    private static BakedRewardsUd Data => UserDataProvider.Resolve<BakedRewardsUd>();

    public static void Save(string key, BakedStatReward outcome)
    {
        var record = Data.Stats.GetOrCreate(key);
        record.StatType.Value = outcome.Type;
        record.Value.Value = outcome.Value;
    }

    public static BakedStatReward? Load(string key) =>
        Data.Stats.TryGetValue(key, out var record) ? new(record.StatType.Value, record.Value.Value) : null;

    public static bool Has(string key) => Data.Stats.ContainsKey(key);

    public static void Remove(string key) => Data.Stats.Remove(key);

    public static void SaveItem(string key, BakedItemReward outcome) =>
        Data.Items.GetOrCreate(key).ItemKey.Value = outcome.ItemKey;

    public static BakedItemReward? LoadItem(string key) =>
        Data.Items.TryGetValue(key, out var record) ? new(record.ItemKey.Value) : null;

    public static bool HasItem(string key) => Data.Items.ContainsKey(key);

    public static void RemoveItem(string key) => Data.Items.Remove(key);
}
