namespace Orvane.Game.World.Spawners;

/// <summary>Spawners count in whole Unix seconds, in which 0 means unset.</summary>
public static class SpawnerClock
{
    public static int Now(ITimeService time) => time.Now.UnixSeconds;

    public static int WholeSeconds(float seconds) => (int)MathF.Ceiling(seconds);
}
