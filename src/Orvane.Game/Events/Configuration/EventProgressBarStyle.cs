namespace Orvane.Game.Events.Configuration;

/// <summary>The kind of icon that stands for a stage.</summary>
public enum ProgressStageType
{
    Mob = 0,
    Boss = 1,
    GrandBoss = 2,
}

/// <summary>How a stage went.</summary>
public enum ProgressStageState
{
    NotPassed = 0,
    Passed = 1,
    Failed = 2,
}

/// <summary>The icons of the stage bar.</summary>
public sealed class EventProgressBarStyle
{
    public EventProgressStageStyle Mob = null!;
    public EventProgressStageStyle Boss = null!;
    public EventProgressStageStyle GrandBoss = null!;

    public EventProgressStageStyle GetStyle(ProgressStageType type) =>
        type switch
        {
            ProgressStageType.GrandBoss => GrandBoss,
            ProgressStageType.Boss => Boss,
            _ => Mob,
        };
}

/// <summary>The icons of one kind of stage.</summary>
public sealed class EventProgressStageStyle
{
    public Sprite NotPassed = null!;
    public Sprite Passed = null!;
    public Sprite Failed = null!;

    public Sprite GetSprite(ProgressStageState state) =>
        state switch
        {
            ProgressStageState.Failed => Failed,
            ProgressStageState.Passed => Passed,
            _ => NotPassed,
        };
}
