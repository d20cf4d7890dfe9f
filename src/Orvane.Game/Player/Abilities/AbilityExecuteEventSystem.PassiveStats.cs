using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Abilities;

// Passive stat modifiers are asked for anew every frame, but a stat is touched only when the answer differs from the
// last, so that a steady set of them costs no recomputation.
public sealed partial class AbilityExecuteEventSystem
{
    private readonly OrderedDictionary<string, DesiredPassiveStatModifier> desiredPassiveStatModifiersByKey = [];
    private readonly Dictionary<string, AppliedPassiveStatModifier> appliedPassiveStatModifiersByKey = [];
    private readonly List<string> undesiredKeys = [];
    private UnitCore? lastUnit;

    /// <summary>Brings the modifiers that the passive abilities asked for in this frame onto the hero's stats.</summary>
    public void SyncPassiveStatModifiers()
    {
        if (!Hero.Exists())
            return;

        // The modifiers on a unit that has gone went with it.
        if (Hero != lastUnit)
            appliedPassiveStatModifiersByKey.Clear();
        lastUnit = Hero;

        foreach (var key in appliedPassiveStatModifiersByKey.Keys)
        {
            if (!desiredPassiveStatModifiersByKey.ContainsKey(key))
                undesiredKeys.Add(key);
        }
        foreach (var key in undesiredKeys)
            RemoveAppliedModifier(Hero, key);
        undesiredKeys.Clear();
        foreach (var (key, desired) in desiredPassiveStatModifiersByKey)
        {
            if (appliedPassiveStatModifiersByKey.TryGetValue(key, out var applied))
            {
                if (applied.StatType == desired.StatType && Scalar.Approximately(applied.Modifier.Value, desired.Value))
                    continue;
                RemoveAppliedModifier(Hero, key);
            }
            Apply(key, desired);
        }
    }

    /// <summary>Takes the modifier that was applied under the key off the unit.</summary>
    public void RemoveAppliedModifier(UnitCore unit, string key)
    {
        if (!appliedPassiveStatModifiersByKey.Remove(key, out var applied))
            return;
        unit.FindStat(applied.StatType)?.RemoveModifier(applied.Modifier);
    }

    /// <summary>Asks for the ability's modifier in this frame. Of two with one key, the larger counts.</summary>
    private void DesirePassiveStatModifier(AbilityDef def, float value)
    {
        if (desiredPassiveStatModifiersByKey.TryGetValue(def.Key, out var rival) && rival.Value >= value)
            return;
        desiredPassiveStatModifiersByKey[def.Key] = new()
        {
            StatType = def.StatType,
            ModifierType = def.StatModifierType,
            Source = def.StatModifierSource,
            Value = value,
        };
    }

    private void Apply(string key, DesiredPassiveStatModifier desired)
    {
        if (!Hero.TryGetStat(desired.StatType, out var stat))
            return;
        var modifier = new StatModifier
        {
            Name = key,
            StatType = desired.StatType,
            ModifierType = desired.ModifierType,
            Source = desired.Source,
            Value = desired.Value,
        };
        stat.AddModifier(modifier);
        appliedPassiveStatModifiersByKey[key] = new() { StatType = desired.StatType, Modifier = modifier };
    }
}
