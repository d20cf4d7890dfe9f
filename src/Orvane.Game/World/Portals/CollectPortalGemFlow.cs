/*
 * Runs the scene as one awaited sequence: Execute lets a gate cinematic end, holds the player
 * still, then awaits Rise and FlyTo in turn. The gem is the portal's own stone, which Rise moves
 * to the player and FlyTo brings back to the place that Portal recorded on creation. Both start a
 * tween without awaiting it and wait for the same number of seconds instead, so the two durations
 * must stay equal.
 */
using Orvane.Game.Player;
using Orvane.Game.Services.RateUs;
using Orvane.Game.World.Cameras;

namespace Orvane.Game.World.Portals;

/// <summary>Shows a gem spiralling up from the player and flying to its stone. The first gem has the index 1.</summary>
public readonly record struct CollectPortalGemFlow(int GemIndex, bool WaitForItemReward) : IFlow;

public sealed class CollectPortalGemFlowRunner : IFlowRunner<CollectPortalGemFlow>
{
    private const float SpiralHeight = 18;
    private const float SpiralRadius = 2;
    private const int SpiralPoints = 24;
    private const float SpiralRotations = 2;
    private const float RiseUpDuration = 2;
    private const float FlightSpeed = 70;
    private const float ItemBannerSeconds = 2;
    private const float SuspenseSeconds = 1.5f;
    private const float AdmireSeconds = 1;
    private const float PauseBeforeAskingSeconds = 0.5f;
    private const float StartDistance = 2;
    private const float BurstHeight = 3;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private CameraFollowSystem camera = null!;

    [Inject]
    private Portal portal = null!;

    private Transform Player => playerModel.Unit.Transform;

    /// <summary>A spiral that starts beside <paramref name="start"/> and narrows to half as it climbs.</summary>
    public static Vector3[] GenerateSpiralPath(Vector3 start, float height, float radius, int points, float rotations)
    {
        var path = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            // Runs from 0 to 1 with both ends included, so it needs at least two points: a single
            // one would divide 0 by 0.
            var t = i / (points - 1f);
            // With radius 2 and two rotations, the first point lies 2 from the axis and the last,
            // after 720 degrees, lies 1 from it.
            var around = Vector2.UnitX.Rotated(t * rotations * 360) * radius * (1 - t / 2);
            path[i] = start + around.OnGround(t * height);
        }
        return path;
    }

    public async Task Execute(CollectPortalGemFlow flow)
    {
        // The same kill may open a gate, whose cinematic comes first.
        await Wait.EndOfFrame();
        // Read before the wait below, after which the camera no longer shows a gate and the answer
        // would be lost.
        var wasShowingGate = camera.IsShowingGate;
        await Wait.Until(() => !camera.IsShowingGate);

        var hold = playerModel.HoldStill();
        try
        {
            // The gem appears 3.5 seconds into the hold with the banner wait, and 1.5 without it.
            if (flow.WaitForItemReward && !wasShowingGate)
                await Wait.Seconds(ItemBannerSeconds);
            await Wait.Seconds(SuspenseSeconds);

            // Stones count from 0, so gem 1 is stone 0.
            var index = flow.GemIndex - 1;
            var gem = portal.GetStone(index).Transform;
            await Rise(gem);
            await FlyTo(gem, portal.GetStonePosition(index));
            await Wait.Seconds(AdmireSeconds);
        }
        finally
        {
            hold.Dispose();
            camera.Unfollow();
        }

        // A gem is a good moment to ask for a rating, once the player has the hero back.
        await Wait.Seconds(PauseBeforeAskingSeconds);
        // Reached just when the whole scene has played: an exception above still frees the player
        // and the camera, but skips the request.
        GameContext.Get<RateUsSystem>().RequestRateUs(0);
    }

    private async Task Rise(Transform gem)
    {
        var start = Player.Position + Player.Forward * StartDistance;
        gem.Position = start;
        portal.PlayExplosion(start + Vector3.Up * BurstHeight);

        var anchor = new SceneObject("GemCameraAnchor");
        try
        {
            // The camera watches this still point at the top of the spiral, so it does not circle
            // with the gem.
            anchor.Transform.Position = start + Vector3.Up * SpiralHeight;
            Watch(anchor.Transform);
            var spiral = GenerateSpiralPath(start, SpiralHeight, SpiralRadius, SpiralPoints, SpiralRotations);
            _ = gem.TweenPath(spiral, RiseUpDuration).Eased(Ease.OutQuad);
            await Wait.Seconds(RiseUpDuration);
        }
        finally
        {
            anchor.Destroy();
        }
    }

    private async Task FlyTo(Transform gem, Vector3 stone)
    {
        Watch(gem);
        // Gives far stones a longer flight: 140 units take 2 seconds. The easing makes 70 the
        // average speed, not a constant one.
        var seconds = Vector3.Distance(gem.Position, stone) / FlightSpeed;
        _ = gem.TweenPosition(stone, seconds).Eased(Ease.InOutSine);
        await Wait.Seconds(seconds);

        portal.PlayExplosion(stone);
        portal.DisableTrail();
    }

    private void Watch(Transform target) => camera.Follow(target, 2 * Player.Position.Y);
}
