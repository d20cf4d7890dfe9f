/*
 * Spawns a coloured mark for each entry in a chest's drops and keeps the marks in a list, so that
 * the next setup can destroy them before it builds its own. Each mark takes its colour from
 * ItemsProvider.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Shop;

/// <summary>A row of marks, one for each rarity that a chest may hold.</summary>
public sealed class ShopItemRarityContainer : BaseView
{
    [Authored]
    private SceneObject content = null!;

    [Authored]
    private ShopRarityItemView rarityItemPrefab = null!;

    private readonly List<ShopRarityItemView> spawnedItems = [];

    public void SetupChestDrops(ChestDef chestDef)
    {
        Clear();
        foreach (var drop in chestDef.Drops)
        {
            // Two drops of one rarity give two marks, since entries are not merged.
            var mark = Scene.Instantiate(rarityItemPrefab, content);
            // SetRarity reads the injected ItemsProvider, so injection has to come first.
            Injector.InjectInto(mark);
            mark.SetRarity(drop.Rarity);
            spawnedItems.Add(mark);
        }
    }

    public void Clear()
    {
        spawnedItems.ForEach(mark => mark.Object.Destroy());
        spawnedItems.Clear();
    }
}

/// <summary>A mark in the colour of a rarity.</summary>
public sealed class ShopRarityItemView : Component
{
    [Authored]
    private Image rarityIcon = null!;

    [Inject]
    private ItemsProvider items = null!;

    public void SetRarity(Rarity rarity) => rarityIcon.Color = items.GetRarityColor(rarity);
}
