using System.Globalization;

namespace Orvane.Game.Core.Timing;

/// <summary>A moment on the game's wall clock, in UTC.</summary>
public readonly record struct GameTime : IComparable<GameTime>
{
    /// <summary>The form that <see cref="TryParse"/> reads.</summary>
    public const string TextFormat = "yyyy-MM-dd HH:mm";

    private readonly DateTime time;

    private GameTime(DateTime time) => this.time = time;

    /// <summary>The same day at midnight.</summary>
    public GameTime Date => new(time.Date);

    /// <summary>Whole seconds since 1970, as saves store them.</summary>
    public int UnixSeconds => (int)((time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    public static TimeSpan operator -(GameTime a, GameTime b) => a.time - b.time;

    public static bool operator <(GameTime a, GameTime b) => a.time < b.time;

    public static bool operator >(GameTime a, GameTime b) => a.time > b.time;

    public static bool operator <=(GameTime a, GameTime b) => a.time <= b.time;

    public static bool operator >=(GameTime a, GameTime b) => a.time >= b.time;

    public static GameTime FromDateTime(DateTime dateTime) => new(dateTime);

    public static bool TryParse(string? text, out GameTime result)
    {
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var isValid = DateTime.TryParseExact(text, TextFormat, CultureInfo.InvariantCulture, utc, out var parsed);
        result = new GameTime(parsed);
        return isValid;
    }

    public DateTime ToDateTime() => time;

    /// <summary>The text that <see cref="TryParse"/> reads back, so without the seconds.</summary>
    public string ToText() => time.ToString(TextFormat, CultureInfo.InvariantCulture);

    public GameTime Add(TimeSpan span) => new(time + span);

    public GameTime AddSeconds(float seconds) => Add(Durations.FromSeconds(seconds));

    public int CompareTo(GameTime other) => time.CompareTo(other.time);

    public override string ToString() => time.ToString(CultureInfo.CurrentCulture);
}
