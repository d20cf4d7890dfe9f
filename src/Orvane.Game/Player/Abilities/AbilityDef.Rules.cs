/*
 * Finds settings in an ability that contradict its effect, trigger or condition. SoundSource works
 * out which modifier source a stat ability needs, and Validate compares it with the configured one
 * before testing the other fields. Each broken rule yields its own flaw.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

public sealed partial class AbilityDef : IValidated
{
    /// <summary>Any other source would be saved and grow at every launch, or never run out, or never be saved.</summary>
    private ModifierSource? SoundSource =>
        (Effect, Trigger) switch
        {
            (AbilityEffect.AddStatForSameWeaponTypeSet, _) or (AbilityEffect.AddStat, AbilityTrigger.OnEquip) =>
                ModifierSource.Item,
            (AbilityEffect.AddStat, _) => Duration > 0
                ? ModifierSource.AbilityTemporary
                : ModifierSource.AbilityPermanent,
            _ => null,
        };

    public IEnumerable<Flaw> Validate()
    {
        // SoundSource is null for effects other than the two that add a stat, and their source
        // goes unchecked. AddStat with a Duration of 5 needs AbilityTemporary, unless it runs on
        // equip.
        if (SoundSource is { } source && StatModifierSource != source)
            yield return $"'statModifierSource' must be {source}.";
        if (!HasStars && (StarsAffectValue || StarsAffectChance || StarsAffectStacks))
            yield return "'levelsPerStar' must be above 0 where stars scale something.";
        if (RequiresSlot && !ItemSlotKeys.All.Contains(SlotKey ?? ""))
            yield return $"'{SlotKey}' is not a slot.";
        if (HasChance && Chance <= 0)
            yield return "'chance' must be above 0.";
        // At 0, MeetsCondition would turn the ability down at any health above zero.
        if (OnLowHealth && HealthThreshold <= 0)
            yield return "'healthThreshold' must be above 0.";
    }
}
