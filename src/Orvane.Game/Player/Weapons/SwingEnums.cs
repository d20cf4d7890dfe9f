namespace Orvane.Game.Player.Weapons;

/// <summary>The path of one phase of a swing.</summary>
public enum WeaponTravelType
{
    Straight = 0,
    CircularArc = 1,
    SineArc = 2,
}

/// <summary>The curve of a path that is not straight.</summary>
public enum WeaponPathFormula
{
    Circular = 0,
    Sine = 1,
}

/// <summary>An axis of a weapon's model.</summary>
public enum WeaponLocalAxisDirection
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
    Forward = 4,
    Back = 5,
}

/// <summary>What "forward" means for the windup point.</summary>
public enum WeaponWindupOffsetSpace
{
    TargetDirection = 0,
    PlayerForward = 1,
}

public enum WeaponAttackPhase
{
    None = 0,
    Windup = 1,
    Travel = 2,
    Overtravel = 3,
    Return = 4,
}

/// <summary>The kind of blow that the hero's arm shows.</summary>
public enum WeaponAttackType
{
    Pierce = 0,
    Smash = 1,
    Cut = 2,
}

/// <summary>The side of the body that a weapon swings on.</summary>
public enum WeaponSlotSide
{
    Left = 0,
    Right = 1,
}
