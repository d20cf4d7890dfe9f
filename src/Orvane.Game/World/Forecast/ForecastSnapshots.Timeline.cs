namespace Orvane.Game.World.Forecast;

// The minutes that a forecast stops at, and how far through the event each lies.
public static partial class ForecastSnapshots
{
    private const float MinuteTolerance = 0.001f;
    private const float MinuteFractions = 1000;

    /// <summary>Every step, every boss and both ends, in order.</summary>
    public static List<float> BuildTimePoints(int minutesAhead, int stepMinutes, ForecastAutoBalanceInput input)
    {
        var steps = Enumerable.Range(0, minutesAhead / stepMinutes + 1).Select(step => (float)step * stepMinutes);
        float[] minutes = [.. steps, minutesAhead, .. GetBossMinutes(input), Math.Max(0, input.EventEndMinute)];
        return
        [
            .. minutes.Where(minute => minute >= 0 && minute <= minutesAhead).Select(RoundMinute).Distinct().Order(),
        ];
    }

    /// <summary>The minutes of the bosses before the grand boss.</summary>
    public static List<float> GetBossMinutes(ForecastAutoBalanceInput input)
    {
        if (input.EventBossMinutes is [_, ..] given)
            return given;
        if (input.EventBossCount <= 2)
            return [0];

        var count = input.EventBossCount - 1;
        var last = Math.Max(0, input.EventLastBossMinute);
        var gamma = input.EventBossGamma > 0 ? input.EventBossGamma : 1;
        return [.. Enumerable.Range(0, count).Select(i => last * Scalar.Clamp01(MathF.Pow(i / (count - 1f), gamma)))];
    }

    public static float RoundMinute(float minute) => MathF.Round(minute * MinuteFractions) / MinuteFractions;

    /// <summary>-1 for a minute that is no boss's.</summary>
    public static int FindBossIndex(List<float> bossMinutes, float minute) =>
        bossMinutes.FindIndex(boss => IsSameMinute(boss, minute));

    public static float GetProgressEndMinute(ForecastAutoBalanceInput input, int minutesAhead) =>
        input.EventLastBossMinute > MinuteTolerance ? input.EventLastBossMinute : Math.Max(1, minutesAhead);

    /// <summary>From 0 at the start to 1 at the last boss.</summary>
    public static float GetProgress(ForecastAutoBalanceInput input, float minute, int minutesAhead) =>
        Scalar.Clamp01(minute / Math.Max(1, GetProgressEndMinute(input, minutesAhead)));

    private static bool IsSameMinute(float a, float b) => Math.Abs(a - b) <= MinuteTolerance;
}
