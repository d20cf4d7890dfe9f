namespace Orvane.Game.World.Widgets;

/// <summary>Where an enemy's bar shows the icons of what it resists.</summary>
public enum ResistsPlace
{
    /// <summary>At the side of the bar that its template gives them.</summary>
    Beside,

    /// <summary>At the other side, as the hero stands at theirs.</summary>
    Across,

    /// <summary>Not at all, while the hero takes up the room on both sides.</summary>
    Hidden,
}
