namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Sends the bot away from the game between its periods of play.</summary>
public sealed class BotLifeCycle(SimulationConfig config, BotTime time)
{
    private int index;
    private float minutesAfterFirstPeriod;

    public void CheckLifeCycle()
    {
        if (config.LifeCycleInMinutes is not [var first, _, ..] periods)
            return;
        if (config.CurrentTotalPlaytime < first + minutesAfterFirstPeriod)
            return;

        var wasPlaying = index % 2 == 0;
        if (wasPlaying)
            time.ProcessAFK(NextLifeCycle(periods));

        var next = NextLifeCycle(periods);
        minutesAfterFirstPeriod += next;
    }

    /// <summary>Moves on to the next period, and tells its length.</summary>
    private float NextLifeCycle(List<float> periods)
    {
        index = (index + 1) % periods.Count;
        if (index == 0)
            minutesAfterFirstPeriod += periods.Sum();
        return periods[index];
    }
}
