namespace Orvane.Game.Core.Timing;

/// <summary>The wall clock that all of the game's timers read.</summary>
public interface ITimeService
{
    /// <summary>UTC plus the debug offset, the same for a whole frame. A reaction that reads it re-runs every frame.</summary>
    GameTime Now { get; }

    bool InPast(GameTime time);

    bool InFuture(GameTime time);

    /// <summary>Sets and stores the debug offset, which shows from the next frame.</summary>
    void UpdateCheatOffset(float seconds);
}
