using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Abilities;

/// <summary>
/// The stat modifiers of passive abilities. They are asked for anew every frame, but a stat is touched only when the
/// answer differs from the last.
/// </summary>
internal sealed class PassiveStatModifiers
{
    private readonly OrderedDictionary<string, (AbilityDef Def, float Value)> desired = [];
    private readonly Dictionary<string, StatModifier> applied = [];
    private UnitCore? lastUnit;

    /// <summary>Asks for the ability's modifier in this frame. Of two with one key, the larger counts.</summary>
    public void Want(AbilityDef def, float value)
    {
        if (!desired.TryGetValue(def.Key, out var rival) || rival.Value < value)
            desired[def.Key] = (def, value);
    }

    public void ApplyTo(UnitCore unit)
    {
        if (unit != lastUnit)
            applied.Clear();
        lastUnit = unit;

        foreach (var (key, modifier) in applied)
        {
            if (IsStillDesired(key, modifier))
                continue;
            unit.FindStat(modifier.StatType)?.RemoveModifier(modifier);
            applied.Remove(key);
        }
        foreach (var (key, (def, value)) in desired)
        {
            if (!applied.ContainsKey(key) && unit.TryGetStat(def.StatType, out var stat))
                stat.AddModifier(applied[key] = def.NewModifier(value));
        }
        desired.Clear();
    }

    private bool IsStillDesired(string key, StatModifier modifier) =>
        desired.TryGetValue(key, out var wanted)
        && wanted.Def.StatType == modifier.StatType
        && Scalar.Approximately(wanted.Value, modifier.Value);
}
