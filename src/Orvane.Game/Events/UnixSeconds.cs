namespace Orvane.Game.Events;

/// <summary>Events save their moments as whole Unix seconds.</summary>
internal static class UnixSeconds
{
    public static int Of(DateTime utc) => (int)((utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime ToUtc(int seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
