/*
 * Checks the map in its small and zoomed forms: which places it marks, how it follows enemies and
 * cooldowns, how it reacts to clicks and drags, and how islands are announced. Tests change the
 * world or the player model and then read either the data behind a map point or the icons and text
 * on screen. Time has to pass between the two, because the map catches up with the world as the
 * game advances.
 */
using Orvane.Game.Core.Views;
using Orvane.Game.Player;
using Orvane.Game.World.Gates;
using Orvane.Game.World.MiniMap;

namespace Orvane.Game.Tests.Screens;

public sealed class MiniMapTests
{
    /// <summary>
    /// Advances the game by two steps before reading, so two calls in one assertion see slightly
    /// different moments.
    /// </summary>
    private static PointOfInterestComponent PointOf(TestGame game, string name) =>
        game.Step(2).Find(name).Get<PointOfInterestProvider>().Data;

    [Fact]
    public void The_next_gate_and_its_island_appear_as_soon_as_the_island_is_unlocked()
    {
        using var game = TestGame.Start().Run(1.5);
        var fogs = game.Find("Chart/Fog").Children;
        var fogged = fogs.Count(fog => fog.Active);
        // Exactly one patch of fog is lifted at the start.
        Assert.Equal(fogs.Count - 1, fogged);
        Assert.Equal("map_gate_closed", PointOf(game, "GateToIsland2").Sprite!.Name);
        // Places on islands still hidden do have a map point already, but it is fully transparent,
        // so alpha is what tells hidden from shown.
        Assert.Equal((0f, 0f), (PointOf(game, "GateToIsland3").Color.A, PointOf(game, "SandSphinx").Color.A));

        game.Find("GateToIsland2").Get<Gate>().Open();
        game.Get<PlayerModel>().UnlockLocation(2);

        Assert.Equal("map_gate_open", PointOf(game, "GateToIsland2").Sprite!.Name);
        Assert.Equal((1f, 1f), (PointOf(game, "GateToIsland3").Color.A, PointOf(game, "SandSphinx").Color.A));
        // At least one more patch must have lifted. The exact number is left open, so an island
        // may be covered by several.
        Assert.InRange(fogs.Count(fog => fog.Active), 0, fogged - 1);
    }

    [Fact]
    public void An_item_spawner_counts_down_in_a_ring()
    {
        using var game = TestGame.Start().Run(1.5);
        var boar = game.Spawner("BoarWallow");
        game.Teleport(boar.Transform.Position + new Vector3(9, 0, 0)).Run(0.5);
        Assert.Equal(("map_boss", 1.5f), (PointOf(game, "MossGolem").Sprite!.Name, PointOf(game, "MossGolem").Size));
        // Nothing has been killed yet, so no ring may be drawn; without this check the one at the
        // end would prove little.
        Assert.False(game.IsShown("Places/Ring"));

        game.KillAll(boar).Run(4);

        // The value is a fraction from 0 to 1 despite its name: 30 seconds left of 40 gives 0.75.
        // The expected side is worked out before PointOf steps the game, and the tolerance covers
        // that small delay.
        Assert.Equal(boar.Cooldown / boar.BaseCooldown, PointOf(game, "BoarWallow").RemainingCooldownPercent, 0.05);
        Assert.True(game.IsShown("Places/Ring"));
    }

    [Fact]
    public void A_marked_enemy_is_followed_until_it_dies()
    {
        using var game = TestGame.Start().Run(1.5);
        var enemy = game.Spawner("BoarWallow").FirstUnit;

        // The tag on the entity is all it takes for the map to start following this enemy.
        EntityWorld.Default.Store<DynamicPoiTag>().Set(enemy.Entity);
        var marker = game.Run(0.5).Find("Roamers").Children.Single(icon => icon.Active);
        // The enemy may be moving, so its position is converted after the run, and the icon may be
        // up to 2 units off.
        var place = game.Get<MiniMapView>().ConvertWorldToMapPosition(enemy.Transform.Position);
        Assert.Equal(0, Vector2.Distance(place, marker.Get<UiRect>().Position), 2f);

        game.Kill(enemy).Step(2);
        // Checks the very icon found before, which must be switched off once its enemy is dead.
        Assert.False(marker.Active);
    }

    [Fact]
    public void The_zoomed_map_lists_everything_and_is_dragged_without_steering()
    {
        using var game = TestGame.Start().Run(1);
        var (map, points) = (game.Get<MiniMapView>(), game.Get<StaticMiniMapPoiSystem>().PointsOfInterest);
        // The count is copied now because the list itself changes: it grows when the map zooms in
        // and shrinks back when it zooms out.
        var (chart, start, near) = (game.Find("Chart").Get<UiRect>(), game.Hero.Transform.Position, points.Count);

        // The second click comes one step after the first, while the zoom is still under way, and
        // must not undo it.
        game.Click("MiniMap").Step().Click("MiniMap").Run(0.5);
        Assert.True(map.IsZoomed && points.Count > near);

        var before = chart.Transform.Position;
        game.Drag("MiniMap", new Vector2(-100, -60)).Run(0.2);
        Assert.True(map.IsZoomed);
        Assert.Equal(0, Vector3.Distance(before + new Vector3(-100, -60, 0), chart.Transform.Position), 1f);

        // A drag far past the edge stops at a limit of 0.33 of the chart's width: a chart 1000
        // wide would stop at 330.
        game.Drag("MiniMap", new Vector2(5000, 0)).Run(0.2);
        Assert.Equal(chart.Width * 0.33f, chart.Position.X, 0.01f);

        game.Click("MiniMap").Run(0.6).Drag("MiniMap", new Vector2(-400, 0));
        // Once zoomed out, the map ignores the drag and is centred on the player again, which puts
        // the chart at the negative of the player's offset.
        Assert.Equal(0, Vector2.Distance(-map.GetPlayerMapOffset(), chart.Position), 0.1f);
        Assert.Equal((start, near), (game.Hero.Transform.Position, points.Count));
    }

    [Fact]
    public void An_island_is_announced_by_the_banner_or_else_by_the_zoomed_map()
    {
        using var game = TestGame.Start().Step(2);
        var player = game.Get<PlayerModel>();
        // The first island has no weakness to show, so neither place may display the icon.
        Assert.False(game.IsShown("IslandBanner/Weakness") || game.IsShown("MiniMap/Weakness"));
        Assert.False(game.Run(5).IsShown("IslandBanner/Title"));

        player.SetCurrentLocation(2);
        Assert.Equal("Amber Dunes", game.Run(0.5).TextOf("IslandBanner/Title"));
        Assert.True(game.IsShown("IslandBanner/Weakness") && game.IsShown("MiniMap/Weakness"));

        game.Click("MiniMap").Run(0.5);
        player.SetCurrentLocation(1);
        // With the map zoomed, the name appears in its legend instead, and closing the map
        // afterwards must not bring up a late banner.
        Assert.Equal("Mossy Shore", game.Run(0.5).TextOf("Legend1/Words"));
        Assert.False(game.Click("MiniMap").Run(0.5).IsShown("IslandBanner/Title"));
    }

    /// <summary>
    /// Island 1 has no weakness, so its text is a single sentence; island 2 adds a second one about
    /// which weapons to use.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "The creatures here deal Blunt damage: armour of that kind guards you best.")]
    [InlineData(
        "en",
        2,
        "The creatures here deal Stabbing damage: armour of that kind guards you best. They are weak to Blunt damage: strike them with weapons of that kind."
    )]
    [InlineData(
        "ru",
        2,
        "Здешние существа наносят урон типа «Колющий»: лучше всего от него защищает броня того же типа. Они уязвимы к урону типа «Дробящий»: бейте их таким оружием."
    )]
    public void A_click_on_the_plate_beside_the_map_says_what_its_icons_mean(string locale, int island, string text)
    {
        using var game = TestGame.Start().Step(2);
        Texts.Locale = locale;
        game.Get<PlayerModel>().SetCurrentLocation(island);
        var zoomed = game.Get<MiniMapView>().IsZoomed;

        game.Click("MiniMap/Hints");

        var hint = game.Get<HintView>();
        Assert.True(hint.IsShown);
        Assert.Equal(text, hint.Text);
        Assert.True(
            new UiBox(Vector2.Zero, Viewport.Size).Contains(hint.ScreenBounds),
            $"{hint.ScreenBounds} leaves the window"
        );
        // The plate answers for itself: the map behind it does not zoom.
        Assert.Equal(zoomed, game.Get<MiniMapView>().IsZoomed);
    }
}
