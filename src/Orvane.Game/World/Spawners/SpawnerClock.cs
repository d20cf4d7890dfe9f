namespace Orvane.Game.World.Spawners;

/// <summary>Spawners count in whole Unix seconds, in which 0 means unset.</summary>
public static class SpawnerClock
{
    public static int Now(ITimeService time) =>
        (int)((time.Now.ToDateTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    public static int WholeSeconds(float seconds) => (int)MathF.Ceiling(seconds);
}
