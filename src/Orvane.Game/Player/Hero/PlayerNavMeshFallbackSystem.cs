using Orvane.Game.World.Camp;

namespace Orvane.Game.Player.Hero;

/// <summary>Puts a hero that is stuck off the walkable ground back at the camp fire.</summary>
public sealed class PlayerNavMeshFallbackSystem : SystemBase
{
    private const float OffNavMeshTimeout = 3;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private FirecampSystem fire = null!;

    private float offNavMeshTime;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        if (!player.Unit.Exists())
            return;
        offNavMeshTime = player.Unit.Agent is { Enabled: true, IsOnMesh: false } ? offNavMeshTime + deltaTime : 0;
        if (offNavMeshTime < OffNavMeshTimeout)
            return;
        offNavMeshTime = 0;
        player.ReturnTo(fire);
    }
}
