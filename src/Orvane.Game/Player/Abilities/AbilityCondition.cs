namespace Orvane.Game.Player.Abilities;

/// <summary>What else must hold for an ability to run, or where it takes a parameter from.</summary>
public enum AbilityCondition
{
    None = 0,
    Chance = 1,
    StationaryTarget = 2,
    TimeHeld = 3,
    NotReachedMaxStacks = 4,

    /// <summary>The hero's target has changed since the ability last ran.</summary>
    TargetState = 5,
    DifferentWeaponType = 6,
    EmptySlots = 7,
    SlotKey = 8,
    WeaponType = 9,

    /// <summary>Every n-th trigger.</summary>
    RequiresStacks = 10,

    /// <summary>Every n hits of the event's weapon.</summary>
    RequiresHitsCount = 11,

    /// <summary>Every n hits of all weapons together.</summary>
    RequiresHitsCountSum = 12,
    TakesStatAsValue = 13,
    TakesMissingHealthPercentAsValue = 14,
    Cooldown = 15,
}
