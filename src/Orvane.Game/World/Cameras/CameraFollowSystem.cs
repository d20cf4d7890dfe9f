using System.Collections;
using Orvane.Game.Player;

namespace Orvane.Game.World.Cameras;

/// <summary>The rig of the main camera. It trails the player, unless a cinematic has lent it something else to follow.</summary>
[ExecutionOrder(-100)]
public sealed class CameraFollowSystem : Component
{
    private const float GlideDepth = 18;
    private const float GlideSeconds = 3.5f;
    private const float GlideBlend = 0.1f;

    [Authored]
    private Camera cam = null!;

    [Authored]
    private CameraSettings settings = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    private Transform? followingTransform;
    private float extraDistance;
    private bool isOverridingTarget;
    private Routine? glide;
    private bool hasFoundPlayer;

    public Camera Camera => cam;

    /// <summary>Where the camera stands while it trails the player.</summary>
    public CameraSettings Settings => settings;

    /// <summary>The point that the camera aims at.</summary>
    public Vector3 PositionOfAttack { get; private set; }

    /// <summary>Set by the gate cinematic while it runs.</summary>
    public bool ShowingGate { get; set; }
    public bool IsShowingGate => isOverridingTarget || ShowingGate;

    /// <summary>Follows the transform, from further off by <paramref name="distance"/>, until <see cref="Unfollow"/>.</summary>
    public void Follow(Transform target, float distance)
    {
        followingTransform = target;
        extraDistance = distance;
    }

    /// <summary>Glides over to a point, and returns by itself.</summary>
    public void Follow(Vector3 position)
    {
        glide?.Stop();
        glide = StartRoutine(Glide(position));
    }

    public void Unfollow()
    {
        followingTransform = null;
        isOverridingTarget = false;
    }

    protected override void OnCreate() => GameContext.Set(this);

    protected override void OnLateUpdate()
    {
        if (followingTransform.Exists())
            Frame(followingTransform.Position);
        else if (!isOverridingTarget && playerModel.Unit.Exists())
            Trail(playerModel.Unit.Transform.Position);
    }

    private void Frame(Vector3 target)
    {
        var depth = CameraSettings.CinematicDepth + extraDistance / 2;
        cam.Transform.Position = new Vector3(target.X, settings.Distance + extraDistance, target.Z + depth);
        PositionOfAttack = target;
    }

    private void Trail(Vector3 player)
    {
        var direction = Rotations.Euler(-settings.AngleOfAttack, settings.Yaw, 0).Rotate(Vector3.Forward);
        var desired = player + direction * (player.Y + settings.Distance);
        var current = cam.Transform.Position;

        // The game opens on the player, wherever the save left it, instead of sweeping over the sea.
        var blend =
            settings.Inertia <= 0 || !hasFoundPlayer
                ? 1
                : Math.Max(Vector3.Distance(current, desired), 1) / settings.Inertia * Clock.Delta;
        hasFoundPlayer = true;

        cam.Transform.Position = current.SlerpTo(desired, blend);
        cam.Transform.LookAt(player);
        PositionOfAttack = player;
    }

    private IEnumerator Glide(Vector3 target)
    {
        isOverridingTarget = true;
        var goal = new Vector3(target.X, settings.Distance, target.Z + GlideDepth);
        for (var left = GlideSeconds; left > 0; )
        {
            left -= Clock.Delta;
            cam.Transform.Position = cam.Transform.Position.SlerpTo(goal, GlideBlend);
            yield return null;
        }
        isOverridingTarget = false;
    }
}
