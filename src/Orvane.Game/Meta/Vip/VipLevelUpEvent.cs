/*
 * Carries one gained VIP level to analytics, sent by VipLevelUpSystem; the parameters take their
 * names from the properties, so renaming a property renames its parameter.
 */
using Orvane.Game.Analytics;

namespace Orvane.Game.Meta.Vip;

/// <summary>A VIP level was reached.</summary>
public sealed class VipLevelUpEvent(int level, int totalExperience) : UserContextEventBase
{
    public override string Name => "vip_level_up";
    public int Level => level;
    public int TotalExperience => totalExperience;

    protected override EventParameters Members =>
        new() { [nameof(Level)] = level, [nameof(TotalExperience)] = totalExperience };
}
