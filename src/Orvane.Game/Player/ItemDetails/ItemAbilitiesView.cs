/*
 * Keeps one row for each ability the item has or will gain, reusing rows from a pool. Setup stores
 * the item and renders; Render first brings the number of rows in line and then hands each row the
 * item and its index. A row decides for itself whether it is locked. GetHeight works from the
 * stored item, so Setup has to come first.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>Lists an item's abilities, and locked rows for those that evolving it will add.</summary>
public sealed class ItemAbilitiesView : View
{
    /// <summary>The parent of the rows; this object when left out.</summary>
    [Authored]
    private SceneObject? container = null;

    [Authored]
    private ItemAbilityView rowTemplate = null!;

    [Authored]
    private float elementHeight = 0;

    [Authored]
    private float spacing = 0;

    private readonly ObjectPool<ItemAbilityView> pool = new();
    private readonly List<ItemAbilityView> spawnedViews = [];
    private ItemModel? model;

    private int Count => model is null ? 0 : GetAbilitiesCount(model);

    /// <summary>
    /// The evolved form's list is counted when there is one, so an item with 2 abilities that
    /// evolves into one with 3 gets a third row.
    /// </summary>
    public static int GetAbilitiesCount(ItemModel item) => (item.Config.EvolvedItem ?? item.Config).AbilityDefs.Count;

    /// <summary>
    /// Gaps lie only between rows: 3 rows of 40 with a spacing of 10 take 120 + 20 = 140.
    /// </summary>
    public float GetHeight() => elementHeight * Count + spacing * (Count - 1);

    public void Setup(ItemModel? item)
    {
        model = item;
        Initialize();
        Render();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        Resize(0);
    }

    protected override void Render()
    {
        Resize(Count);
        for (var i = 0; i < spawnedViews.Count; i++)
        {
            // A row from the pool may sit anywhere among its siblings, so its place is set again
            // to match the list.
            spawnedViews[i].Object.SiblingIndex = i;
            spawnedViews[i].Setup(model, i);
        }
    }

    /// <summary>
    /// Only one of the loops runs on a call. Rows are removed from the end, which leaves the
    /// indexes of the others unchanged; a count of 0 returns them all to the pool.
    /// </summary>
    private void Resize(int count)
    {
        while (spawnedViews.Count < count)
            spawnedViews.Add(pool.Spawn(rowTemplate, Vector3.Zero, container ?? Object));

        while (spawnedViews.Count > count)
        {
            pool.Despawn(spawnedViews[^1]);
            spawnedViews.RemoveAt(spawnedViews.Count - 1);
        }
    }
}
