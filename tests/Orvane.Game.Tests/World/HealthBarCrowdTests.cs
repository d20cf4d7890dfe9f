/*
 * Checks how widgets drawn over the world share the screen: health bars with each other, with the
 * HUD, the hero and the window's edge, and spawner dials with the HUD and the edge. Each test
 * starts its own game, because the boxes are measured from real templates on a real canvas. Bars
 * are handed to a HealthBarCrowd with Add, then Settle moves or hides them; a new round of Settle
 * is preceded by a new round of Add. The private helpers build the widgets and collect the boxes
 * that the HUD covers. Screen Y grows upwards, so a lower bar counts as nearer.
 */
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

public sealed class HealthBarCrowdTests
{
    [Fact]
    public void Crowded_bars_stand_clear_and_only_the_nearest_shows_its_drops()
    {
        using var game = TestGame.Start();
        var crowd = new HealthBarCrowd();
        var middle = Viewport.Size / 2;
        // Listed from the back: the crowd must sort them itself.
        var bars = Enumerable
            .Range(0, 4)
            .Reverse()
            .Select(row => Bar(game, middle + new Vector2(row * 9, row * 6)))
            .ToList();
        bars.ForEach(crowd.Add);

        crowd.Settle(Viewport.Size);

        // The rows were reversed, so the last bar is row 0, the lowest on screen; the others start
        // at (9, 6), (18, 12) and (27, 18) from it.
        var nearest = bars[^1];
        Assert.Equal(1, Drops(nearest).Alpha);
        Assert.All(bars[..^1], bar => Assert.Equal(0, Drops(bar).Alpha));
        // Only the nearest bar's drops are listed, since the other lines are hidden and may be
        // overlapped.
        var taken = bars.Select(bar => bar.Rect.ScreenBounds).Append(Drops(nearest).Rect.ScreenBounds).ToList();
        // Compares each pair once: five boxes make ten pairs.
        for (var one = 0; one < taken.Count; one++)
        for (var other = 0; other < one; other++)
            Assert.True(taken[one].Intersect(taken[other]).IsEmpty, $"{taken[one]} lies over {taken[other]}");
        // The nearest bar keeps its height, and the ones behind it make way.
        Assert.Equal(middle.Y, nearest.Rect.Transform.Position.Y);
    }

    [Fact]
    public void A_hidden_line_of_drops_waits_for_a_little_more_room_before_it_shows_again()
    {
        using var game = TestGame.Start();
        var crowd = new HealthBarCrowd();
        var middle = Viewport.Size / 2;
        var (near, behind) = (Bar(game, middle), Bar(game, middle + new Vector2(0, 10)));
        Settle(behind.Rect.Transform.Position.Y);
        Assert.Equal(0, Drops(behind).Alpha);

        // Just clear of the nearer bar's drops: still hidden; well clear: shown.
        var justClear =
            Drops(near).Rect.ScreenBounds.Max.Y
            + 2
            - (behind.Rect.ScreenBounds.Min.Y - behind.Rect.Transform.Position.Y);
        // This height leaves a gap of 2 between the lower bar's drops and the bottom of the upper
        // bar. With drops that end at 100 and a bar whose bottom is 8 below its position, it is
        // 100 + 2 + 8 = 110. A hidden line needs more than that to return, which keeps it from
        // flickering at the limit.
        Settle(justClear);
        Assert.Equal(0, Drops(behind).Alpha);
        Settle(justClear + 20);
        Assert.Equal(1, Drops(behind).Alpha);

        // Puts both bars back before every round, because settling can move them and a shift left
        // from the last round would spoil the distance under test.
        void Settle(float behindAt)
        {
            near.Rect.Transform.Position = new Vector3(middle, 0);
            behind.Rect.Transform.Position = new Vector3(middle.X, behindAt, 0);
            crowd.Add(near);
            crowd.Add(behind);
            crowd.Settle(Viewport.Size);
        }
    }

    [Fact]
    public void A_bar_at_the_top_of_the_window_is_drawn_whole_and_one_beyond_it_is_left_alone()
    {
        using var game = TestGame.Start();
        var crowd = new HealthBarCrowd();
        var (cut, beyond) = (Bar(game, new(300, Viewport.Size.Y - 4)), Bar(game, new(900, Viewport.Size.Y + 400)));
        crowd.Add(cut);
        crowd.Add(beyond);

        crowd.Settle(Viewport.Size);

        var window = new UiBox(Vector2.Zero, Viewport.Size);
        Assert.True(window.Contains(cut.Rect.ScreenBounds));
        Assert.True(window.Contains(Drops(cut).Rect.ScreenBounds.Center));
        Assert.Equal(1, Drops(cut).Alpha);
        // A bar wholly outside must not be pulled into view, so its height is unchanged.
        Assert.Equal(Viewport.Size.Y + 400, beyond.Rect.Transform.Position.Y);
    }

    [Fact]
    public void A_bar_under_a_button_of_the_HUD_is_hidden_and_takes_no_room()
    {
        using var game = TestGame.Start();
        var covers = Covers();
        var (shop, slot) = (Box(game, "ShopButton"), Box(game, "ItemBar/weapon_1"));
        // These three checks make sure that the HUD covers both buttons and leaves the middle
        // free, without which the bars below would prove nothing.
        Assert.Contains(covers, box => box.Contains(shop.Center));
        Assert.Contains(covers, box => box.Contains(slot.Center));
        Assert.DoesNotContain(covers, box => box.Contains(Viewport.Size / 2));

        var crowd = new HealthBarCrowd();
        // The second bar is centred on the slot's top edge, so part of it sticks out; it must
        // count as covered all the same.
        var (under, peeking, free) = (
            Bar(game, shop.Center),
            Bar(game, slot.Center + new Vector2(0, slot.Size.Y / 2)),
            Bar(game, Viewport.Size / 2)
        );
        crowd.Add(under);
        crowd.Add(peeking);
        crowd.Add(free);
        crowd.Settle(Viewport.Size, covers);

        Assert.Equal([true, true, false], new[] { under, peeking, free }.Select(bar => bar.IsCovered));
        // One box taken for three bars shows that the two covered ones reserve no room.
        Assert.True(Assert.Single(crowd.Taken).Contains(free.Rect.ScreenBounds));
    }

    [Fact]
    public void Resist_icons_keep_off_the_hero_at_the_other_side_of_their_bar_or_wait()
    {
        using var game = TestGame.Start();
        var crowd = new HealthBarCrowd();
        var bar = Bar(game, Viewport.Size / 2);
        bar.Object.FindAllBelow<Label>().Single(label => label.Object.Name == "Resists").Text = "XX";
        var (barBox, icons) = (bar.Rect.ScreenBounds, bar.ResistsFootprint()!.Value);
        Assert.True(icons.Min.X > barBox.Max.X);
        // The first box covers the icons on their usual side only. The second reaches past the bar
        // by the icons' width and 10 more, so neither side is left for them.
        var (onIcons, overAll) = (icons.Grown(2), barBox.Grown(icons.Size.X + 10));

        // Where the hero stands, and where the icons then show: none is the side that the bar was made with.
        (UiBox? Hero, ResistsPlace Place)[] steps =
        [
            (null, ResistsPlace.Beside),
            (onIcons, ResistsPlace.Across),
            (overAll, ResistsPlace.Hidden),
            (onIcons, ResistsPlace.Across),
            (null, ResistsPlace.Beside),
        ];
        // One bar goes through the steps in turn, so the other side is reached both from the usual
        // side and from hidden, and the icons must come back once the hero is gone.
        foreach (var (hero, place) in steps)
        {
            crowd.Add(bar);
            crowd.Settle(Viewport.Size, [], hero);
            Assert.Equal(place, bar.ResistsAt);
            // Skipped when the icons are hidden or there is no hero, as there is then no overlap
            // to look for.
            if (bar.ResistsFootprint() is { } shown && hero is { } body)
                Assert.True(shown.Intersect(body).IsEmpty && shown.Max.X < barBox.Min.X, $"the icons at {shown}");
            Assert.True(crowd.Taken[0].Contains(bar.ResistsFootprint() ?? barBox));
        }
    }

    [Fact]
    public void A_dial_cut_by_the_window_or_under_a_button_is_hidden_and_a_whole_one_shows()
    {
        using var game = TestGame.Start();
        var covers = Covers();
        var slot = Box(game, "ItemBar/weapon_1");
        var (whole, underSlot, belowEdge) = (Dial(game), Dial(game), Dial(game));
        whole.Transform.Position = new Vector3(Viewport.Size / 2, 0);
        underSlot.Transform.Position = new Vector3(slot.Center, 0);
        // Its name just below the item bar and its ring beneath the window's edge: clear of the buttons, yet cut.
        belowEdge.Transform.Position = new Vector3(slot.Center.X, 0, 0);
        var name = ScreenBoxes.Words(belowEdge.FindAllBelow<Label>().Single(label => label.Object.Name == "Title"));
        // Shifts the dial until the top of its name is 1 below the slot. With the slot's bottom at
        // 20 and the name's top at 35 the shift is -16, which puts the top at 19.
        belowEdge.Transform.Position += new Vector3(0, slot.Min.Y - 1 - name.Max.Y, 0);

        // Select is lazy: the dials are settled only when the first assertion below reads this, so
        // the check of their alpha must come after it.
        var shown = new[] { whole, underSlot, belowEdge }.Select(dial =>
            dial.Get<HidesUnderHud>().Settle(Viewport.Size, covers) is not null
        );

        Assert.Equal([true, false, false], shown);
        Assert.Equal([1f, 0f, 0f], new[] { whole, underSlot, belowEdge }.Select(dial => dial.Get<Fader>().Alpha));
    }

    private static SceneObject Dial(TestGame game)
    {
        var dial = Scene.Instantiate(Content.LoadTemplate("ui/world/spawner_view"), game.Find("WorldWidgets"));
        dial.Active = true;
        // The name needs text, since its box is what places the dial below the item bar.
        dial.FindAllBelow<Label>().Single(label => label.Object.Name == "Title").Text = "Tusker Den";
        return dial;
    }

    [Fact]
    public void The_offers_corner_covers_the_place_of_a_missing_offer_and_the_strip_by_the_window_edge()
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => game.IsShown("GemsOffer/Offer"), 10);
        Assert.False(game.IsShown("AdOffer/Offer"));
        var covers = Covers();

        // The missing offer's holder still has a rectangle, although no offer is shown in it.
        var (missing, shown) = (Box(game, "AdOffer"), Box(game, "GemsOffer"));
        Assert.Contains(covers, box => box.Contains(missing.Center));
        // Points 1 in from the left and bottom edges: the strip between the offers and the window
        // counts as covered too.
        Assert.Contains(covers, box => box.Contains(new Vector2(1, shown.Center.Y)));
        Assert.Contains(covers, box => box.Contains(new Vector2(shown.Center.X, 1)));
        // One height further up is free, so the cover does not run on above the corner.
        Assert.DoesNotContain(covers, box => box.Contains(missing.Center + new Vector2(0, missing.Size.Y)));
    }

    // What the HUD covers on screen now, as the world canvas gathers it each frame.
    private static List<UiBox> Covers()
    {
        var covers = new List<UiBox>();
        foreach (var cover in WorldCover.Live)
            cover.AddBoxes(covers);
        return covers;
    }

    private static UiBox Box(TestGame game, string name) => game.Find(name).Get<UiRect>().ScreenBounds;

    private static HealthBar Bar(TestGame game, Vector2 at)
    {
        var bar = Scene.Instantiate(Content.LoadTemplate("ui/world/enemy_health_bar"), game.Find("WorldWidgets"));
        bar.Active = true;
        bar.Transform.Position = new Vector3(at, 0);
        // Text gives the line of drops a size, which the overlap tests measure.
        bar.FindAllBelow<Label>().Single(label => label.Object.Name == "Drops").Text = "+15";
        return bar.Get<HealthBar>();
    }

    private static Label Drops(HealthBar bar) =>
        bar.Object.FindAllBelow<Label>().Single(label => label.Object.Name == "Drops");
}
