/*
 * Connects chest loot to the reveal: the runner takes the granted previews from ChestLoot and
 * passes them to ChestReveal.Play, with the calls that fill the view.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>Grants the items of some chests, and then reveals them, the best one last.</summary>
public readonly record struct ChestOpenFlow(ChestLoot Loot) : IFlow
{
    public int ChestCount => Loot.Count;
    public ChestDef ChestDef => Loot.Chest;
}

/// <inheritdoc cref="ChestOpenFlow"/>
public sealed class ChestOpenFlowRunner : IFlowRunner<ChestOpenFlow>
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private ItemsProvider items = null!;

    /// <summary>
    /// The items are granted while the arguments are evaluated, so the player owns them before Play
    /// is called. Reverse turns the best-first list around.
    /// </summary>
    public Task Execute(ChestOpenFlow flow) =>
        ChestReveal.Play(
            flow.ChestDef,
            [.. flow.Loot.GenerateDropsAndAddToPlayer(player, items).Reverse()],
            (view, drops) => view.SetDroppedItems(drops),
            (ChestOpenView view, ItemModel item) => view.SetDrop(item, ChestLoot.LevelsPerDrop)
        );
}
