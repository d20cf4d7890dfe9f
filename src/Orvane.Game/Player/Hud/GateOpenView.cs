using Orvane.Game.World.Cameras;

namespace Orvane.Game.Player.Hud;

/// <summary>The caption shown while the camera is away at a gate.</summary>
public sealed class GateOpenView : Component
{
    [Authored]
    private Label text = null!;

    [Inject]
    private CameraFollowSystem camera = null!;

    protected override void OnUpdate() => text.Enabled = camera.IsShowingGate;
}
