namespace Orvane.Game.Events.Arena;

/// <summary>The gate that keeps the player from an event's final boss.</summary>
public sealed class EventBossGate : Component
{
    [Authored]
    public NavObstacle? Obstacle { get; set; }

    [Authored]
    public Sequence? OpenAnimation { get; set; }

    /// <summary>Where the widget with the stages hangs.</summary>
    [Authored]
    public Transform ProgressBarAnchor { get; set; } = null!;

    [Authored]
    public string EventKey { get; set; } = "";

    public bool IsOpened { get; private set; }

    public void Open()
    {
        if (IsOpened)
            return;
        IsOpened = true;
        Obstacle?.Enabled = false;
        OpenAnimation?.Play();
    }

    /// <summary>Shuts the gate at once, without playing anything.</summary>
    public void Reset()
    {
        IsOpened = false;
        Obstacle?.Enabled = true;
        OpenAnimation?.Reset();
    }
}
