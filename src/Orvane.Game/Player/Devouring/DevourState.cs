namespace Orvane.Game.Player.Devouring;

/// <summary>How far a devour has come.</summary>
public enum DevourState
{
    Pending = 0,
    Floating = 1,
    Catching = 2,
}
