/*
 * Equips a player with several weapons, sets them on one very tough golem and takes pictures at
 * rest and in the fight. The closing assertion counts the weapon views in the scene and those seen
 * attacking in any of the three moments.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Weapons;
using Orvane.Game.Services.Cheats;

namespace Orvane.Desktop.Tests;

public sealed class WeaponPictureTests
{
    [Fact]
    public void Five_weapons_fight_at_once()
    {
        using var game = TestGame.Start();
        using var window = new TestWindow();
        var player = game.Get<PlayerModel>();
        game.Get<CheatsModel>().GodMode = true;
        game.Get<CheatsModel>().UnlockItemSlots();
        // Six items go in but five weapon views are expected, so one of them brings no view.
        foreach (
            var key in new[] { "frost_lance", "thunder_hammer", "sunblade", "coral_staff", "horned_helm", "tide_kite" }
        )
            player.AddItem(
                new(player.Lifetime, game.Get<ItemsProvider>().Get(key)) { Level = 1 },
                fromSave: false,
                applySilently: true
            );
        game.Steer(new Vector2(0.5f, -1)).Run(0.4).Steer(Vector2.Zero).Run(5);
        window.Screenshot("weapons_at_rest");

        var golem = game.Spawner("MossGolem").FirstUnit!;
        // Two million health keeps the golem standing through the fight. Current health and base
        // value are set together, then the stat is recalculated.
        golem.FindStat(StatType.Health)!.BaseValue = golem.CurrentHealth = 2e6;
        golem.FindStat(StatType.Health)!.UpdateValue();
        game.Teleport(golem.Transform.Position + new Vector3(3, 0, 1)).Run(2);
        var views = Scene.FindAll<WeaponView>();
        // Gathers attackers over three moments 0.3 seconds apart, as one moment may catch a weapon
        // between blows. A set counts each view once.
        var swung = new HashSet<WeaponView>();
        for (var picture = 1; picture <= 3; picture++)
        {
            game.Run(0.3);
            swung.UnionWith(views.Where(view => view.CurrentAttackPhase != WeaponAttackPhase.None));
            window.Screenshot($"weapons_fighting_{picture}");
        }
        Assert.Equal((5, 4), (views.Count, swung.Count));
    }
}
