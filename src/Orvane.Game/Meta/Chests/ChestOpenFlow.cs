using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>Grants the items of some chests, and then reveals them, the best one last.</summary>
public readonly record struct ChestOpenFlow(ChestLoot Loot) : IFlow;

/// <inheritdoc cref="ChestOpenFlow"/>
public sealed class ChestOpenFlowRunner : IFlowRunner<ChestOpenFlow>
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private ItemsProvider items = null!;

    public Task Execute(ChestOpenFlow flow) =>
        ChestReveal.Play(
            flow.Loot.Chest,
            [.. flow.Loot.Grant(player, items).Reverse()],
            (ChestOpenView view, ItemModel item) => view.SetDrop(item, ChestLoot.LevelsPerDrop)
        );
}
