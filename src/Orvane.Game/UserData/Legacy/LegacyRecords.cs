/*
 * Gives the JSON of the earlier save its types, which LegacyDataMigrator reads through ReadJson
 * and copies into the tree. Array elements are nullable because the JSON may hold null, which
 * Records turns into an exception. The records only carry values, except MailData, which also
 * converts its two times between text and GameTime.
 */
using System.Text.Json.Serialization;
using Orvane.Game.Core.Timing;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.UserData.Legacy;

// The JSON shapes of the earlier save. A missing member reads as zero, false or null.

internal sealed record ItemLegacy(string? Key, int Level);

internal sealed record ItemSlotLegacy(
    string? Key,
    string? SlotKey,
    ItemSlotType SlotType,
    bool IsUnlocked,
    bool IsPinned
);

/// <summary>
/// Modifiers may be null, which reads as a stat without any.
/// </summary>
internal sealed record StatLegacy(double BaseValue, StatType StatType, ModifierLegacy?[]? Modifiers);

/// <summary>
/// Shared by the hero's stats and the rewards of a mail. Source is looked at only for the stats,
/// where it decides whether the modifier is copied.
/// </summary>
internal sealed record ModifierLegacy(
    string? Name,
    StatType StatType,
    ModifierType ModifierType,
    ModifierSource Source,
    float Value
);

internal sealed record PositionLegacy(float X, float Y, float Z);

internal sealed record LegacyEventSlotLock(string? EventKey, int SlotStartUnixSeconds);

internal sealed record MailListData(MailData?[]? Mails);

internal sealed record MailData(
    string? Guid,
    string? MailKey,
    string[]? Attachment,
    bool Viewed,
    bool Claimed,
    bool Deleted,
    string? ReceiveTimeString,
    string? ExpirationTimeString,
    string[]? TextArgs,
    int Gems,
    ModifierLegacy?[]? StatRewards
)
{
    /// <summary>
    /// Declared by hand to replace the init-only property of the record, so that SyncTimesToStrings
    /// can rewrite the text after reading. The initializer takes the value from the constructor.
    /// </summary>
    public string? ReceiveTimeString { get; set; } = ReceiveTimeString;
    public string? ExpirationTimeString { get; set; } = ExpirationTimeString;

    // The texts are what the earlier save could be trusted with.
    [JsonIgnore]
    public GameTime ReceiveTime { get; set; }

    [JsonIgnore]
    public GameTime ExpirationTime { get; set; }

    /// <summary>Writes the times that are set, to the minute.</summary>
    public void SyncTimesToStrings()
    {
        // A time still in year 1 counts as not set, and its text is kept. The two times are judged
        // apart, so one may be rewritten while the other stays.
        if (ReceiveTime.ToDateTime().Year > 1)
            ReceiveTimeString = ReceiveTime.ToText();
        if (ExpirationTime.ToDateTime().Year > 1)
            ExpirationTimeString = ExpirationTime.ToText();
    }

    /// <summary>Reads the texts that parse, and leaves the other times as they are.</summary>
    public void SyncStringsToTimes()
    {
        // Parsing comes before SyncTimesToStrings, because the JSON never fills the times
        // themselves.
        if (GameTime.TryParse(ReceiveTimeString, out var receive))
            ReceiveTime = receive;
        if (GameTime.TryParse(ExpirationTimeString, out var expiration))
            ExpirationTime = expiration;
    }
}

internal sealed record GatesListWrapper(GateDataLegacy?[]? Data);

internal sealed record GateDataLegacy(string? Key, bool Unlocked);

internal sealed record CashbackStatsWrapper(CashbackStatEntryLegacy?[]? Data);

internal sealed record CashbackStatEntryLegacy(StatType Type, double Value);

internal sealed record ABTestSaveData(ABTestSaveEntry?[]? Tests);

internal sealed record ABTestSaveEntry(string? Name, string? Variant);

/// <summary>
/// Stored alone under its own key, with the reward's name in the key and not in the record.
/// </summary>
internal sealed record BakedRewardLegacy(StatType Type, float Value);
