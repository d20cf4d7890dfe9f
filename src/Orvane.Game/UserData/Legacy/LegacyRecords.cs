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

internal sealed record StatLegacy(double BaseValue, StatType StatType, ModifierLegacy?[]? Modifiers);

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
);

internal sealed record GatesListWrapper(GateDataLegacy?[]? Data);

internal sealed record GateDataLegacy(string? Key, bool Unlocked);

internal sealed record CashbackStatsWrapper(CashbackStatEntryLegacy?[]? Data);

internal sealed record CashbackStatEntryLegacy(StatType Type, double Value);

internal sealed record ABTestSaveData(ABTestSaveEntry?[]? Tests);

internal sealed record ABTestSaveEntry(string? Name, string? Variant);

internal sealed record BakedRewardLegacy(StatType Type, float Value);
