/*
 * Each update, writes the agent's scene position into the entity's PositionComponent, so that
 * systems can compare distances from the store alone.
 */
namespace Orvane.Game.Player.Units;

/// <summary>Copies the position of every enabled agent to its entity.</summary>
public sealed class NavMeshSyncSystem : SystemBase
{
    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private ComponentStore<NavMeshAgentComponent> agents = null!;

    private EntityFilter walkers = null!;

    public override void OnAwake() => walkers = Filter.With<NavMeshAgentComponent>().With<PositionComponent>().Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in walkers)
        {
            // With no agent or a disabled one, the entity keeps the position it was last given.
            if (agents.Get(entity).Agent is { Enabled: true } agent)
                positions.Get(entity).Position = agent.Transform.Position;
        }
    }
}
