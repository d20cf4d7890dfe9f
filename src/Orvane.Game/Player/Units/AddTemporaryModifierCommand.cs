/*
 * Adds a modifier to the matching stat and tags the unit's entity, which brings it into the set
 * that UnitBuffSystem counts down.
 */
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Units;

/// <summary>Puts a modifier on a unit and has it counted down.</summary>
public readonly record struct AddTemporaryModifierCommand(UnitCore? Unit, StatModifier Modifier) : ICommand;

internal sealed class AddTemporaryModifierCommandHandler : ICommandHandler<AddTemporaryModifierCommand>
{
    public void Execute(AddTemporaryModifierCommand command)
    {
        var (unit, modifier) = command;
        // A missing unit, or one without this stat, drops the modifier silently.
        if (!unit.Exists() || !unit.TryGetStat(modifier.StatType, out var stat))
            return;
        stat.AddModifier(modifier);
        EntityWorld.Default.Store<HasTemporaryModifiersTag>().Set(unit.Entity);
    }
}
