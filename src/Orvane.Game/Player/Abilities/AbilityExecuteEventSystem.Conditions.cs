/*
 * Decides whether a triggered ability may run, before ExecuteAbility carries it out.
 * MeetsCondition first applies the limits on target and health, then the ability's own condition.
 * As some conditions change counters, ask once for each trigger.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

public sealed partial class AbilityExecuteEventSystem
{
    /// <summary>Whether the ability may run. Asking counts a stack, or uses up the hits, where it waits for those.</summary>
    public bool MeetsCondition(AbilityState state, in AbilityTriggerEvent data)
    {
        var def = state.Def;
        var isStationary = data.Target is { IsStatic: true };
        // Both early exits come before the switch, so a trigger refused here neither counts a
        // stack nor spends hits.
        if (def.ExcludeStationaryTargets && isStationary)
            return false;
        // With a threshold of 0.25 and a full health of 100, the ability may run at 25 health but
        // not at 26.
        if (def.OnLowHealth && Hero.CurrentHealth / Hero.GetStatSpecificValue(StatType.Health) > def.HealthThreshold)
            return false;

        // For RequiresStacks with a limit of 3, two triggers are refused at 1 and 2 stacks and the
        // third passes; ExecuteAbility then sets the count back to 0.
        return def.Condition switch
        {
            AbilityCondition.Chance => state.GetChance().Roll(),
            AbilityCondition.StationaryTarget => isStationary,
            AbilityCondition.NotReachedMaxStacks => state.Stacks < state.GetStackLimit(),
            AbilityCondition.TargetState => state.CurrentTarget != Hero.CurrentTarget,
            AbilityCondition.RequiresStacks => ++state.Stacks >= state.GetStackLimit(),
            AbilityCondition.RequiresHitsCount => data.Item is { } weapon
                && TrySpendHits([weapon], state.GetStackLimit()),
            AbilityCondition.RequiresHitsCountSum => TrySpendHits(
                player.EquippedWeapons.AsSpan(),
                state.GetStackLimit()
            ),
            AbilityCondition.Cooldown => state.Cooldown <= 0,

            // The rest give an effect its parameters, and never hold it back.
            _ => true,
        };
    }

    private static bool TrySpendHits(ReadOnlySpan<ItemModel> weapons, int needed)
    {
        var hits = 0;
        foreach (var weapon in weapons)
            hits += weapon.HitsCounter;
        // Too few hits stay on the weapons and count towards the next attempt.
        if (hits < needed)
            return false;
        // Surplus hits are dropped: with 5 needed, weapons at 3 and 4 both go back to 0.
        foreach (var weapon in weapons)
            weapon.HitsCounter = 0;
        return true;
    }
}
