namespace Orvane.Game.Meta.Vip.Locations;

/// <summary>A VIP islet: the door that shuts it, where its tag hangs, and where an intruder is sent.</summary>
public record struct VipLocationComponent(
    SceneObject Door,
    int LocationNumber,
    Transform? NotificationPoint,
    Transform? TeleportPoint
);

/// <summary>The islet has been opened in this run.</summary>
public struct VipLocationUnlockedComponent;

/// <summary>Makes its object the entrance of a VIP islet.</summary>
public sealed class VipLocationProvider : Provider<VipLocationComponent>
{
    [Authored]
    private SceneObject door = null!;

    [Authored]
    private Transform? notificationPoint;

    [Authored]
    private Transform? teleportPoint;

    /// <summary>The VIP level that opens it.</summary>
    [Authored]
    public int LocationNumber { get; private set; }

    protected override VipLocationComponent Initial => new(door, LocationNumber, notificationPoint, teleportPoint);
}
