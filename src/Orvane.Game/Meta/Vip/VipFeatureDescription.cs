using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Vip;

/// <summary>One line of the VIP screen's list of perks.</summary>
public sealed class VipFeatureDescription
{
    public int UnlockLevel { get; init; }
    public string LocalizationKey { get; init; } = "";
    public Sprite? Icon { get; init; }

    /// <summary>The levels at which the perk improves.</summary>
    public List<int> UpgradeLevels { get; init; } = [];

    /// <summary>The item that the line's preview button shows.</summary>
    public ItemConfig? PreviewItemConfig { get; init; }
    public List<VipFeatureDescriptionLevel> LevelLocalizationOverrides { get; init; } = [];

    public string GetLocalizationKey(int level) =>
        LevelLocalizationOverrides.Find(text => text.Level == level)?.LocalizationKey ?? LocalizationKey;

    public VipFeatureChangeType GetChangeType(int level) =>
        level == UnlockLevel ? VipFeatureChangeType.New
        : UpgradeLevels.Contains(level) ? VipFeatureChangeType.Up
        : VipFeatureChangeType.None;
}

/// <summary>The wording of a perk at exactly one level.</summary>
public sealed class VipFeatureDescriptionLevel
{
    public int Level { get; init; }
    public string LocalizationKey { get; init; } = "";
}
