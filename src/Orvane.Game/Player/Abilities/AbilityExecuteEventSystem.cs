using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

/// <summary>Runs the abilities of the hero's items: the passive ones every frame, the others as their triggers come.</summary>
public sealed partial class AbilityExecuteEventSystem : SystemBase
{
    // A queue of its own, so that a trigger raised after this frame's pass waits for the next instead of being lost.
    private readonly Queue<AbilityTriggerEvent> triggers = [];

    [Inject]
    private PlayerModel player = null!;

    private PlayerUnit Hero => player.Unit;

    private float MissingHealthPercent =>
        (float)(1 - Hero.CurrentHealth / Hero.GetStatSpecificValue(StatType.Health)) * 100;

    public static void UpdateDuration(float deltaTime, AbilityState state)
    {
        if (state.Duration > 0 && (state.Duration -= deltaTime) <= 0)
            state.Stacks = 0;
    }

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        if (!Hero.Exists())
            return;
        desiredPassiveStatModifiersByKey.Clear();
        ResetFrameFactors();
        foreach (var item in player.EquippedItems)
        {
            foreach (var state in item.AbilityStates)
            {
                state.Cooldown -= deltaTime;
                UpdateDuration(deltaTime, state);
                UpdatePassive(item, state);
            }
        }
        for (var due = triggers.Count; due > 0; due--)
            ProcessEventImmediate(triggers.Dequeue());
        SyncPassiveStatModifiers();
    }

    /// <summary>Has the trigger run in the system's next pass.</summary>
    public void FireEvent(AbilityTriggerEvent data) => triggers.Enqueue(data);

    public void ProcessEventImmediate(AbilityTriggerEvent data)
    {
        var worn = player.EquippedItems;
        foreach (var item in worn)
            RunAbilities(item, data);

        // An item that has just been taken off must still undo what it did when it was put on.
        if (data.Item is { } eventItem && !worn.Contains(eventItem))
            RunAbilities(eventItem, data);
    }

    private void RunAbilities(ItemModel item, in AbilityTriggerEvent data)
    {
        var isForOneItem =
            data.Trigger
            is AbilityTrigger.OnEquip
                or AbilityTrigger.OnHit
                or AbilityTrigger.OnCrit
                or AbilityTrigger.OnSuperCrit;
        if (isForOneItem && item != data.Item)
            return;
        foreach (var state in item.AbilityStates)
        {
            if (state.Def.Trigger != data.Trigger || MeetsCondition(state, data) == state.Def.InvertCondition)
                continue;
            state.CurrentTarget = Hero.CurrentTarget;
            ExecuteAbility(item, state, data);
        }
    }

    private void ResetFrameFactors()
    {
        (player.AbilityDamageMultiplier, player.AbilityDamageFlat, player.AbilityHealthRegenMultiplier) = (1, 0, 1);
        foreach (var item in player.EquippedItems)
        {
            (item.AbilityDamageMultiplier, item.AbilityDamageFlat, item.AbilityAttackSpeedMultiplier) = (1, 0, 1);
            foreach (var state in item.AbilityStates)
                state.DamageMultiplier = 1;
        }
    }
}
