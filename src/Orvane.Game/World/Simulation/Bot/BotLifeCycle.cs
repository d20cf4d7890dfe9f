namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Sends the bot away from the game between its periods of play.</summary>
public sealed class BotLifeCycle(SimulationConfig config, BotTime time)
{
    private int lifeCycleIndex;

    /// <summary>The end of the period under way, counted from the start of its day.</summary>
    private float lifeCyclePeriodEnd = config.LifeCycleInMinutes.FirstOrDefault();

    /// <summary>The length of the whole days gone by.</summary>
    private float currentCycleOffset;

    /// <summary>Handles at most one end of a period.</summary>
    public void CheckLifeCycle()
    {
        if (config.LifeCycleInMinutes is not [_, _, ..] periods)
            return;
        if (config.CurrentTotalPlaytime < lifeCyclePeriodEnd + currentCycleOffset)
            return;

        var wasPlaying = lifeCycleIndex % 2 == 0;
        if (wasPlaying)
            time.ProcessAFK(NextLifeCycle(periods));

        lifeCyclePeriodEnd += NextLifeCycle(periods);
    }

    /// <summary>Moves on to the next period, and tells its length.</summary>
    private float NextLifeCycle(List<float> periods)
    {
        lifeCycleIndex = (lifeCycleIndex + 1) % periods.Count;
        if (lifeCycleIndex == 0)
            currentCycleOffset += periods.Sum();
        return periods[lifeCycleIndex];
    }
}
