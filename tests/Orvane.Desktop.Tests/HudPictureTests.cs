/*
 * Walks one game through the hero's inventory, statistics, map and item screens in two languages,
 * saving a picture at each stop. Nothing is compared: the test fails only if a step or a capture
 * does. Items given and windows opened early on are what later clicks act upon, so the order
 * matters.
 */
using Orvane.Engine.Localisation;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Desktop.Tests;

public sealed class HudPictureTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_screens_of_the_hero_are_drawn(string locale)
    {
        using var game = TestGame.Start();
        using var window = new TestWindow();
        var player = game.Get<PlayerModel>();
        Texts.Locale = locale;

        Shoot("inventory_empty", game.Click("ItemsButton"));
        game.Click("Inventory/Close").UnlockSlots("weapon_2", "weapon_3", "helmet_1", "shield_1");
        foreach (var key in (string[])["thunder_hammer", "frost_lance", "horned_helm", "dragon_scale"])
            game.Give(key, level: 24);

        // Leaves out every third item, from index 1 on, and spreads the levels between 3 and 92:
        // index 0 gets 3, index 2 gets 77, index 3 gets 24.
        foreach (var (index, item) in game.Get<ItemsProvider>().Items.Index().Where(pair => pair.Index % 3 != 1))
            game.Give(item.Key, level: 3 + index * 37 % 90);

        player.SetCurrentLocation(2);
        Shoot("hud", game.Steer(-Vector2.UnitY, seconds: 0.2));
        Shoot("map", game.Run(4).Click("MiniMap").Run(0.5).Drag("MiniMap", new Vector2(0, -200)));
        Shoot("stats", game.Click("MiniMap").Click("StatsButton"));
        Shoot("stat_description", game.Click("Rows/CritChance"));
        Shoot(
            "inventory",
            game.Click("Popups/Close").Click("StatsWindow/Close").Click("ItemsButton").Hold("weapon_2", 0.8)
        );
        Shoot("item_menu", game.Click("helmet_1").Click("Evolve"));
        Shoot("item_swap", game.Run(2).Click("ItemMenu/Close").ClickSpareItem("worldcleaver").Click("ItemMenu/Equip"));

        game.Click("weapon_1");
        Shoot("equip_all", game.Click("EquipBest"));
        game.Give("moon_glaive", level: 100);
        Shoot("evolve_old", game.ClickSpareItem("moon_glaive").Click("Evolve").Run(0.2));
        // Catches the same evolution later: about 2.3 seconds after the click, against 1.1 for the
        // picture before.
        Shoot("evolve", game.Run(0.3));

        game.Run(1).Click("Stage").Step(2).Click("Inventory/Close");
        Shoot("item_details", game.Click("FirstBuyButton").Click("SecondItem"));

        // The steps passed as an argument have already run when this begins; it only adds 0.9
        // seconds for the screen to settle.
        void Shoot(string name, TestGame reached)
        {
            reached.Run(0.9);
            window.Screenshot($"{name}_{locale}");
        }
    }
}
