/*
 * Plays the inventory screen through a running game: items are given, buttons are clicked or held
 * by name, and the outcome is read from the player model and from on-screen text. A test starts
 * its own TestGame and disposes of it at the end, so no progress carries over between tests. Steps
 * or runs between an action and a check let the game advance before the screen is read. The
 * expected strings depend on the starting state, in which rusty_sword is worn in weapon_1.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.Screens;

public sealed class InventoryTests
{
    /// <summary>
    /// Joins the keys in the order EquippedItems yields them, so an assertion on the result checks
    /// slot order as well as content.
    /// </summary>
    private static string Worn(TestGame game) =>
        string.Join(' ', game.Get<PlayerModel>().EquippedItems.Select(item => item.Key));

    /// <summary>
    /// Keeps the order of the cells on screen, which lets the tests check sorting. The cells
    /// returned must hold a model by the time this is called.
    /// </summary>
    private static string Spare(TestGame game) => string.Join(' ', game.SpareItems().Select(cell => cell.Model!.Key));

    [Fact]
    public void Items_are_listed_best_first_and_are_put_on_swapped_and_taken_off()
    {
        using var game = TestGame.Start();
        game.Give("fishing_spear", 2);
        game.Give("oak_club", 5);
        game.Give("iron_sabre");
        game.Click("ItemsButton");
        // The sabre was given without a level and still leads the club given at 5, so the order
        // does not follow the given level alone.
        Assert.Equal("iron_sabre oak_club fishing_spear", Spare(game));

        game.ClickSpareItem("oak_club").Click("ItemMenu/Equip");
        // With a single weapon slot open, Equip swaps at once: the club goes in and the starting
        // sword drops to the end of the spare list.
        Assert.Equal(("oak_club", "iron_sabre fishing_spear rusty_sword"), (Worn(game), Spare(game)));
        Assert.False(game.IsShown("ItemMenu") || game.IsShown("SwapMask"));

        game.Click("weapon_1").Step(2);
        Assert.Equal("Unequip", game.TextOf("ItemMenu/Equip"));
        game.Click("ItemMenu/Equip");
        Assert.Equal("", Worn(game));

        // Giving an owned item raises it: 2 + 7 makes the spear level 9, which lifts it above the
        // club here and is the number read from the slot below.
        game.Give("fishing_spear", 7);
        Assert.Equal("iron_sabre fishing_spear oak_club rusty_sword", Spare(game));
        game.ClickSpareItem("fishing_spear").Click("ItemMenu/Equip").Step(2);
        Assert.Equal(("fishing_spear", "9"), (Worn(game), game.Find("weapon_1/Level").Get<Label>().Text));
    }

    [Fact]
    public void A_swap_takes_only_a_worn_item_of_the_same_kind_and_can_be_cancelled()
    {
        using var game = TestGame.Start().UnlockSlots("weapon_2", "helmet_1");
        // The second weapon slot and the helmet slot are open and empty, so the club and the cap
        // are worn as soon as they are given. The wand then finds both weapon slots taken and
        // stays spare.
        game.Give("oak_club");
        game.Give("leather_cap");
        game.Give("twig_wand");
        game.Click("ItemsButton").ClickSpareItem("twig_wand").Click("ItemMenu/Equip").Click("helmet_1").Step(2);
        // The click on helmet_1 changed nothing, because a weapon cannot replace a helmet, and the
        // swap is still waiting for a choice.
        Assert.Equal("rusty_sword oak_club leather_cap", Worn(game));
        Assert.True(game.IsShown("SwapMask"));
        Assert.Equal("Cancel", game.TextOf("ItemMenu/Equip"));

        game.Click("ItemMenu/Equip").Step(2);
        Assert.False(game.IsShown("SwapMask") || game.Get<InventoryView>().UnequipState);
        Assert.Equal("rusty_sword oak_club leather_cap", Worn(game));

        // Cancelling left the wand's menu open, so Equip can be clicked again without selecting
        // the item anew.
        game.Click("ItemMenu/Equip").Click("weapon_2").Step(2);
        Assert.Equal("rusty_sword twig_wand leather_cap", Worn(game));
        Assert.False(game.IsShown("SwapMask") || game.IsShown("ItemMenu"));
    }

    [Fact]
    public void Equip_all_prefers_its_kind_and_leaves_pinned_slots_alone()
    {
        using var game = TestGame.Start().UnlockSlots("weapon_2", "helmet_1");
        foreach (var key in (string[])["oak_club", "leather_cap", "fishing_spear", "moon_glaive", "dragon_helm"])
            game.Give(key);

        // Holding for 0.8 pins weapon_1. The weak sword therefore survives EquipBest, while the
        // free choice in weapon_2 and the helmet slot goes to the glaive and the dragon helm.
        game.Click("ItemsButton").Hold("weapon_1", 0.8).Click("EquipBest");
        Assert.Equal("rusty_sword moon_glaive dragon_helm", Worn(game));
        Assert.True(game.IsShown("weapon_1/Pin") && game.IsShown("EquipMagic/Locker"));

        // The pin outlives a restart: the sword stays although a stabbing weapon is asked for, and
        // the spear takes the slot that the glaive held.
        game.Restart().Click("ItemsButton").Click("EquipStabbing");
        Assert.Equal("rusty_sword fishing_spear dragon_helm", Worn(game));

        // A second hold removes the pin. Blunt items then come first, even the cap over the dragon
        // helm, and the glaive fills the weapon slot left over.
        game.Hold("weapon_1", 0.8).Click("EquipBlunt");
        Assert.Equal("oak_club moon_glaive leather_cap", Worn(game));
    }

    [Fact]
    public void Equip_best_weighs_the_heros_own_damage_of_each_kind()
    {
        using var game = TestGame.Start();
        game.Give("oak_club", 5);
        game.Click("ItemsButton").Click("EquipBest");
        Assert.Equal("oak_club", Worn(game));

        // Cutting damage that only a cutting weapon brings to bear makes the plain sword the stronger pick.
        var cutting = game.Hero.FindStat(StatType.CutDamageFlat)!;
        cutting.BaseValue = 500;
        cutting.UpdateValue();
        // Read after the stat was raised but with the club still worn, so the later comparison
        // measures the change of weapon and not the raised stat.
        var dps = game.Step(2).TextOf("Dps/Value");
        game.Click("EquipBest").Step(2);
        Assert.Equal("rusty_sword", Worn(game));
        Assert.True(double.Parse(game.TextOf("Dps/Value")) > double.Parse(dps));
    }

    [Fact]
    public void A_short_press_selects_and_a_middling_one_does_nothing()
    {
        using var game = TestGame.Start();
        var player = game.Get<PlayerModel>();

        // Three lengths are told apart: 0.1 selects, 0.5 falls between the two gestures, and 0.8
        // pins.
        game.Click("ItemsButton").Hold("weapon_1", 0.5);
        Assert.Null(player.SelectedItem);

        game.Hold("weapon_1", 0.1);
        Assert.True(game.IsShown("ItemMenu"));

        game.Press(Key.Escape).Step(2).Press(Key.Escape).Step(2);
        Assert.False(game.IsShown("Inventory"));

        // The same hold that pins while the inventory is open has no effect once it is closed.
        game.Hold("weapon_1", 0.8);
        Assert.False(player.ItemSlots[0].IsPinned);
    }

    [Fact]
    public void The_damage_total_counts_weapons_only_and_armour_is_seen_worn()
    {
        using var game = TestGame.Start().UnlockSlots("helmet_1", "shield_1");
        var cap = game.Give("leather_cap");
        game.Give("plank_buckler");
        game.Click("ItemsButton").Step(2);
        // Both armour pieces are already worn here, since their slots were open when they were
        // given, yet the total is the sword's 10 alone.
        Assert.Equal("10", game.TextOf("Dps/Value"));
        Assert.EndsWith("+450", game.Find("BuckshotDefence/Value").Get<Label>().Text);
        Assert.NotNull(game.Hero.Object.FindDescendant("Shield")!.FindBelow<ModelView>());

        var head = game.Hero.Object.FindDescendant("Helmet")!;
        Assert.Single(head.FindAllBelow<ModelView>());
        // Goes through the model instead of the screen, so the empty Helmet node below shows that
        // the hero's look follows the model.
        game.Get<PlayerModel>().UnequipItem(cap);
        game.Step(2);
        Assert.Empty(head.FindAllBelow<ModelView>());
    }

    [Fact]
    public void The_badge_lasts_until_the_new_item_is_looked_at()
    {
        using var game = TestGame.Start();
        Assert.False(game.Step(2).IsShown("ItemsButton/Badge"));

        game.Give("oak_club");
        Assert.True(game.Step(2).IsShown("ItemsButton/Badge"));
        Assert.False(game.Click("ItemsButton").ClickSpareItem("oak_club").IsShown("ItemsButton/Badge"));
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_without_steering_or_selecting()
    {
        using var game = TestGame.Start();
        // Gives one of everything to make the list longer than its window; a short list would have
        // nothing to scroll.
        game.Get<ItemsProvider>().Items.ForEach(item => game.Give(item.Key));
        var start = game.Click("ItemsButton").Run(0.4).Hero.Transform.Position;

        game.Drag("Bag/Items", new Vector2(0, 150));

        Assert.True(game.Find("Bag/Items").Get<ScrollView>().Progress > 0);
        // Compared exactly, with no tolerance: a drag that leaked into the movement controls would
        // shift the hero and fail here.
        Assert.Equal(start, game.Hero.Transform.Position);
        Assert.Null(game.Get<PlayerModel>().SelectedItem);
    }
}
