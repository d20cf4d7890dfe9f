/*
 * Plays a cutscene that opens a list of gates one after another. Execute holds the player still,
 * flags the camera as showing a gate, then awaits HandleGateOpening for each gate in list order,
 * so the flights never overlap. Each gate gets its own temporary anchor object, which the camera
 * follows while a tween carries it to the gate. The finally blocks give back the camera, the flag,
 * the hold and the anchor even when a step throws.
 */
using Orvane.Game.Player;
using Orvane.Game.World.Cameras;

namespace Orvane.Game.World.Gates;

/// <summary>Holds the player while the camera flies to each gate in turn and watches it open.</summary>
public readonly record struct SequentialGateOpeningFlow(IReadOnlyList<Gate>? Gates) : IFlow;

public sealed class SequentialGateOpeningFlowRunner : IFlowRunner<SequentialGateOpeningFlow>
{
    private const float CruiseSpeed = 30;
    private const float TopSpeed = 120;
    private const float FirstFlightSeconds = 2;
    private const float LaterFlightSeconds = 1;

    /// <summary>The gate starts to open this long before the camera arrives.</summary>
    private const float LeadSeconds = 0.25f;
    private const float WatchSeconds = 2.25f;
    private const float LingerSeconds = 0.5f;
    private const float AnchorAfterlifeSeconds = 1;
    private static readonly Vector3 ViewOffset = new(0, 15, -3);

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private CameraFollowSystem camera = null!;

    /// <summary>At cruising speed while that is quick enough; faster for a far gate, but never above top speed.</summary>
    public static float FlightSeconds(float distance, bool isFirst)
    {
        // A first gate 60 away takes 60 / 30 = 2 s. One 300 away would be capped at 2 s, but top
        // speed needs 300 / 120 = 2.5 s, so 2.5 wins.
        var wanted = Math.Min(isFirst ? FirstFlightSeconds : LaterFlightSeconds, distance / CruiseSpeed);
        // LeadSeconds is the floor because the caller waits for seconds - LeadSeconds, which must
        // not be negative.
        return Math.Max(Math.Max(wanted, distance / TopSpeed), LeadSeconds);
    }

    public async Task Execute(SequentialGateOpeningFlow flow)
    {
        // A null or an empty list ends here, before the camera or the player is touched.
        if (flow.Gates is not [_, ..] gates)
            return;

        camera.ShowingGate = true;
        var hold = playerModel.HoldStill();
        try
        {
            for (var i = 0; i < gates.Count; i++)
                await HandleGateOpening(gates[i], isFirst: i == 0);
            await Wait.Seconds(LingerSeconds);
        }
        finally
        {
            camera.Unfollow();
            camera.ShowingGate = false;
            hold.Dispose();
        }
    }

    private async Task HandleGateOpening(Gate gate, bool isFirst)
    {
        var anchor = new SceneObject("GateCameraAnchor");
        try
        {
            // The anchor starts at the camera's present point of attack, so that following it
            // causes no jump.
            anchor.Transform.Position = camera.PositionOfAttack;
            camera.Follow(anchor.Transform, 0);

            var target = gate.Transform.Position;
            var seconds = FlightSeconds(Vector3.Distance(target, playerModel.Unit.Transform.Position), isFirst);
            _ = anchor.Transform.TweenPosition(target + ViewOffset, seconds).Eased(Ease.OutQuad);
            await Wait.Seconds(seconds - LeadSeconds);

            gate.Open();
            await Wait.Seconds(WatchSeconds);
        }
        finally
        {
            // After the last gate the camera follows this anchor through the 0.5 s linger, so the
            // anchor has to outlive the method; 1 s covers that.
            anchor.Destroy(AnchorAfterlifeSeconds);
        }
    }
}
