using Orvane.Game.Events.Arena;
using Orvane.Game.Player;
using Orvane.Game.World.Cameras;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Lends the camera to an anchor that starts at the hero, and gives it back when disposed.</summary>
internal sealed class CameraShot : IDisposable
{
    private readonly CameraFollowSystem rig = GameContext.Get<CameraFollowSystem>();
    private readonly SceneObject anchor;

    public CameraShot(string anchorName, float distance = 0)
    {
        anchor = new SceneObject(anchorName);
        anchor.Transform.Position = GameContext.Get<PlayerModel>().Unit.Transform.Position;
        rig.Follow(anchor.Transform, distance);
    }

    public Tween FlyTo(Vector3 place, float seconds) =>
        anchor.Transform.TweenPosition(place, seconds).Eased(Ease.OutQuad);

    /// <summary>Flies to something that may be moving, and then rides with it.</summary>
    public async Task Chase(Transform target, float seconds)
    {
        var start = anchor.Transform.Position;
        await Tween
            .Value(0, 1, seconds, way => anchor.Transform.Position = Vector3.Lerp(start, target.Position, way))
            .Eased(Ease.OutQuad)
            .BoundTo(target.Object);
        anchor.SetParent(target.Object, keepWorldPlacement: true);
    }

    /// <summary>Flies to the chest, lets the picture settle, and watches it open.</summary>
    public async Task WatchOpening(EventBossChestComponent chest, float flightSeconds, float settleSeconds)
    {
        await Chase(chest.Root.Transform, flightSeconds);
        await Wait.Seconds(settleSeconds);
        if (chest.Animation is not { } opening)
            return;
        opening.Play();
        await Wait.Until(() => !opening.IsPlaying);
    }

    public void Dispose()
    {
        rig.Unfollow();
        anchor.Destroy();
    }
}
