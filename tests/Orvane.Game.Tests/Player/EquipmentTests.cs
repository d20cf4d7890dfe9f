using Orvane.Game.Player;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Tests.Player;

public sealed class EquipmentTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    private PlayerModel Player => game.Get<PlayerModel>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void New_items_fill_free_slots_and_duplicates_add_levels()
    {
        var sword = Assert.Single(Player.EquippedWeapons);
        Assert.False(Player.HasInventoryNotification);

        game.Get<CheatsModel>().DropMultiplier = 2;
        Give("rusty_sword", 3);
        var (club, sabre, wand) = (Give("oak_club", 9), Give("iron_sabre"), Give("twig_wand", 2));
        Assert.Equal((7, 4), (sword.Level, Player.Data.Items.Count));
        Assert.Equal([sabre, wand, club], Player.UnequippedItems.ToList());
        Assert.True(sabre.ShowNotification);

        Assert.False(Player.EquipItem(sabre));
        game.Get<CheatsModel>().UnlockItemSlots();
        Assert.False(Player.TryEquipItemToSlot(sabre, Player.FindSlot("helmet_1")));
        Assert.True(
            Player.TryEquipItemToSlot(sword, Player.FindSlot("weapon_4"))
                && Player.EquipItem(sabre)
                && Player.EquipItem(club)
        );
        Assert.Equal([sabre, club, sword], Player.EquippedWeapons.ToList());
        Assert.Equal(
            (2, 2, 4),
            (
                Player.EquippedSameWeaponTypeMaxCount,
                Player.EquippedDifferentWeaponTypesCount,
                Player.EmptyItemSlots.Length
            )
        );
        Assert.False(sabre.ShowNotification);
    }

    [Fact]
    public void Evolving_trades_levels_for_a_level_of_the_next_form()
    {
        var (sword, cap) = (Player.Items[0], Give("leather_cap", 199));
        Assert.False(sword.TryEvolve() || cap.TryEvolve() || Give("worldcleaver", 100).TryEvolve());

        sword.Level = 220;
        Runtime.Current.Invoke(() => sword.TryEvolve());
        Assert.True(Player.FindItem("iron_sabre") is { Level: 1, ShowNotification: true });
        Runtime.Current.Invoke(() => sword.TryEvolve());
        Assert.Equal((22, 2), (sword.Level, Player.FindItem("iron_sabre")!.Level));
    }

    [Fact]
    public void Belongings_and_bonuses_are_the_same_after_three_restarts()
    {
        game.Get<CheatsModel>().UnlockItemSlots();
        foreach (var key in new[] { "dragon_fang", "iron_sabre", "knight_visor", "void_mirror" })
            Give(key, 25);
        Player.FindSlot("weapon_2")!.IsPinned = true;
        Player.Gems = 12;
        game.Get<PlayerRewardSystem>()
            .GrantStatReward(
                new()
                {
                    Name = "won",
                    StatType = StatType.Health,
                    Value = 30,
                }
            );
        game.Steer(Vector2.UnitX, seconds: 0.3);
        var before = Describe();
        Assert.Equal(900_000, Player.GetStatValue(StatType.UniversalDefenceFlat));
        Assert.True(Player.GetStatValue(StatType.GlobalAttack) > 0);

        game.Get<CheatsModel>().IncreaseMovementSpeed();
        for (var restart = 0; restart < 3; restart++)
            game.Restart().Step();

        Assert.Equal(before, Describe());

        string[] Describe() =>
            [
                .. Player.Unit.Stats.Select(stat => $"{stat.Type} {stat.SpecificValue}"),
                .. Player.ItemSlots.Select(slot => $"{slot.Key} {slot.IsUnlocked} {slot.IsPinned} {slot.ItemModel}"),
                $"{Player.Gems} {Player.Unit.Transform.Position:F2}",
            ];
    }

    [Fact]
    public void An_old_or_damaged_save_loses_nothing()
    {
        var save = Player.Data;
        foreach (var (key, level) in new[] { ("oak_club", 4), ("oak_club", 9), ("retired", 1) })
        {
            var record = save.Items.Create();
            (record.Key.Value, record.Level.Value) = (key, level);
        }
        save.ItemSlots.Clear();
        foreach (
            var (slot, item) in new[]
            {
                ("weapon_1", "oak_club"),
                (null, "retired"),
                (null, "rusty_sword"),
                ("weapon_3", "oak_club"),
            }
        )
        {
            var record = save.ItemSlots.Create();
            (record.SlotKey.Value, record.ItemKey.Value, record.IsUnlocked.Value) = (slot, item, true);
        }

        game.Restart();
        Player.FindSlot("helmet_1")!.IsUnlocked = true;
        Give("leather_cap");
        game.Restart();

        Assert.Equal(
            [null, "rusty_sword 1", "oak_club 4", null, null, "leather_cap 1", null],
            Player.ItemSlots.Select(slot => slot.ItemModel?.ToString())
        );
        Assert.Contains(Player.Data.Items, record => record.Key.Value == "retired");
        Assert.Equal(8, Player.Data.ItemSlots.Count);
    }

    [Fact]
    public void The_items_cover_every_working_effect_and_describe_it_in_full()
    {
        var items = game.Get<ItemsProvider>()
            .Items.ConvertAll(config => new ItemModel(Player.Lifetime, config) { Level = 45 });
        var abilities = items.SelectMany(item => item.AbilityStates).ToList();

        Assert.Equal(
            [AbilityEffect.RunSpeedBoost],
            Enum.GetValues<AbilityEffect>().Except(abilities.Select(state => state.Def.Effect))
        );
        foreach (var locale in Texts.Locales)
        {
            Texts.Locale = locale;
            Assert.All(
                abilities,
                state =>
                    Assert.DoesNotMatch(
                        @"[{$]|>0%?<|\.\d{5}",
                        state.DescriptionContext.Resolve(Texts.Get($"ABILITY_DESCRIPTION_{state.Def.Key}"))
                    )
            );
        }
    }

    private ItemModel Give(string key, int level = 1) => Player.CreateItem(game.Get<ItemsProvider>().Get(key), level);
}
