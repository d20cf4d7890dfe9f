namespace Orvane.Game.Player.Weapons.Chains;

/// <summary>When a chain wriggles.</summary>
public enum ChainDanceMode
{
    Off = 0,
    Always = 1,
    IdleOnly = 2,
}

/// <summary>The figure that each link of a wriggling chain traces.</summary>
public enum ChainDanceFormula
{
    SinCos = 0,
    Figure8 = 1,
    Pendulum = 2,
    Lissajous = 3,
    Triangle = 4,
    Saw = 5,
    Bounce = 6,
    Clover = 7,
}

/// <summary>An axis of a chain's link.</summary>
public enum ChainAxisDirection
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
    Forward = 4,
    Back = 5,
}
