/*
 * Carries out an ability whose condition was met. ExecuteAbility takes the strength from the
 * ability's state and switches on the effect, which either acts on the hero or target at once, or
 * leaves a mark on the state or a weapon. Stat bonuses go through AddStatBonus, and
 * RemoveStatBonus takes back those given on equip.
 */
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.CombatTexts;

namespace Orvane.Game.Player.Abilities;

public sealed partial class AbilityExecuteEventSystem
{
    [Inject]
    private ComponentStore<BuffStunComponent> stuns = null!;

    [Inject]
    private PlayerRewardSystem rewards = null!;

    [Inject]
    private PlayerDamageEventsViewSystem statusTexts = null!;

    public void ExecuteAbility(ItemModel item, AbilityState state, in AbilityTriggerEvent data)
    {
        var (def, value) = (state.Def, state.GetValue());
        Log.Info($"Execute ability {def.Key}");
        // Set before the effect is chosen, so the cooldown starts even if the effect finds nothing
        // to act on, such as a stun without a target.
        if (def.HasCooldown)
            state.Cooldown = def.Cooldown;

        switch (def.Effect)
        {
            // This must stand before the plain AddStat case, or unequipping the item would add the
            // bonus again.
            case AbilityEffect.AddStat when def.Trigger == AbilityTrigger.OnEquip && data.ItemUnequipped:
                RemoveStatBonus(def);
                return;
            case AbilityEffect.AddStat:
                AddStatBonus(def, value);
                break;
            case AbilityEffect.DoubleLoot:
                state.DoubleLoot = true;
                break;
            case AbilityEffect.AttackSpeedStack:
                // Each run adds one stack up to the limit and restarts the one duration that all
                // the stacks share.
                state.Stacks = Math.Min(state.GetStackLimit(), state.Stacks + 1);
                state.Duration = def.Duration;
                break;
            case AbilityEffect.Stun when Hero.CurrentTarget is { } target:
                stuns.Set(target.Entity, new(value));
                target.ApplyStunAnimation(true);
                statusTexts.Create(PlayerDamageEventsViewSystem.StatusEffect.Stun);
                break;
            case AbilityEffect.HealPercent:
                // The value is a fraction of the full Health stat: 0.1 with 200 health heals 20.
                Hero.Heal(Hero.GetStatValue(StatType.Health) * value);
                statusTexts.Create(PlayerDamageEventsViewSystem.StatusEffect.Heal);
                break;
            case AbilityEffect.HealFromDamage:
                var factor =
                    def.Condition == AbilityCondition.TakesMissingHealthPercentAsValue ? MissingHealthPercent : 1;
                Hero.Heal(factor * (data.Damage * value));
                break;
            case AbilityEffect.Crit:
                state.GuaranteedCrit = true;
                break;
            case AbilityEffect.ResetCooldown:
                item.ResetCooldown = true;
                break;
            case AbilityEffect.EmpowerFirstHit:
                // Adds up over repeated runs, whereas the weapon's EmpoweredHit further down is
                // overwritten.
                state.EmpoweredHit += value;
                break;
            case AbilityEffect.ResetCooldownHighestDamageWeapon
                when player.EquippedWeapons.MaxBy(weapon => weapon.DPS) is { } best:
                best.ResetCooldown = true;
                // The value is a whole multiplier and only the part above 1 is stored: 1.5 becomes
                // 0.5.
                best.EmpoweredHit = value - 1;
                break;
        }

        // Restarts the count that MeetsCondition raises; without this, every later trigger would
        // pass at once.
        if (def.Condition == AbilityCondition.RequiresStacks)
            state.Stacks = 0;
    }

    private void AddStatBonus(AbilityDef def, float value)
    {
        // With TakesStatAsValue the value is a share of another stat, worked out now: 0.2 of a
        // stat at 50 gives a modifier of 10.
        var modifier = def.NewModifier(
            def.TakesStatAsValue ? (float)(value * Hero.GetStatValue(def.SourceStatType)) : value
        );
        modifier.Duration = def.Duration;
        // An equip bonus goes straight onto the stat, whatever its Duration, so that
        // RemoveStatBonus can find it there. Other bonuses go by command if they have a duration,
        // or else are granted as a reward.
        if (def.Trigger == AbilityTrigger.OnEquip)
            Hero.FindStat(def.StatType)?.AddModifier(modifier);
        else if (def.Duration > 0)
            App.ExecuteCommand(new AddTemporaryModifierCommand(Hero, modifier));
        else
            rewards.GrantStatReward(modifier);
    }

    private void RemoveStatBonus(AbilityDef def)
    {
        // The modifier is found by the ability's key, which NewModifier gave it as its name, so
        // both must keep using the same key. If the stat or the modifier is missing, nothing
        // happens.
        if (Hero.TryGetStat(def.StatType, out var stat) && stat.FindModifier(def.Key) is { } modifier)
            stat.RemoveModifier(modifier);
    }
}
