namespace Orvane.Game.Player.Units;

/// <summary>The kinds of timed state that a unit can be in.</summary>
public enum BuffType
{
    Stun = 0,
}

/// <summary>A timed state, as data. A running stun is a <see cref="BuffStunComponent"/>.</summary>
public record struct Buff(BuffType Type, float Duration);
