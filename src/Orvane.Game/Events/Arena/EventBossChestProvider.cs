namespace Orvane.Game.Events.Arena;

/// <summary>The chest of one difficulty. Its root is shown only while it is the one played for.</summary>
public record struct EventBossChestComponent(Sequence? Animation, SceneObject Root, EventDifficulty Difficulty);

/// <summary>Shows a chest of the arena to the systems.</summary>
public sealed class EventBossChestProvider : Provider<EventBossChestComponent>
{
    [Authored]
    private Sequence? animation = null;

    [Authored]
    private SceneObject root = null!;

    [Authored]
    public EventDifficulty Difficulty { get; set; }

    protected override EventBossChestComponent Initial => new(animation, root, Difficulty);
}
