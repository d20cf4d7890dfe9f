namespace Orvane.Game.Analytics.Trackers;

/// <summary>Adds frame times up to whole seconds. However long a frame is, it counts as one second at most.</summary>
internal struct SecondCounter(int seconds, float carried)
{
    public int Seconds { get; private set; } = seconds;
    public float Carried { get; private set; } = carried;

    public readonly bool IsOnTheMinute => Seconds % TimeSpan.SecondsPerMinute == 0;

    /// <summary>True when this frame completes a second.</summary>
    public bool Advance(float deltaTime)
    {
        Carried += Math.Min(deltaTime, 1);
        if (Carried < 1)
            return false;
        Carried--;
        Seconds++;
        return true;
    }
}
