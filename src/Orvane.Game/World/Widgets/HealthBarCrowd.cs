namespace Orvane.Game.World.Widgets;

/// <summary>
/// Keeps the health bars over the world readable. When creatures crowd together, the one nearest the eye (the lowest
/// on screen) keeps its bar where it is and shows what it drops; each one behind it keeps only its bar, stepped up
/// clear of the others. A bar that the top of the window would cut is drawn just below it, and one that would lie
/// under a button of the HUD is hidden. An enemy's icons keep off the hero's body: its drops wait, and its resists go to
/// the other side of its bar, or while the hero fills both sides, they wait too. An enemy's bar that still lies over the
/// hero's body fades while it does.
/// </summary>
public sealed class HealthBarCrowd
{
    // Room between stacked bars.
    private const float Gap = 4;
    private const float Hysteresis = 8;

    private static readonly Comparison<HealthBar> NearestFirst = static (one, other) =>
        one.Rect.Transform.Position.Y.CompareTo(other.Rect.Transform.Position.Y);

    private readonly List<HealthBar> bars = [];
    private readonly List<UiBox> taken = [];

    // The boxes taken so far that stand in the way of the bar being stepped up: those that share some of its width.
    private readonly List<UiBox> inColumn = [];

    /// <summary>Where the bars shown after the last <see cref="Settle"/> lie, each with its line of drops if shown.</summary>
    public IReadOnlyList<UiBox> Taken => taken;

    public void Add(HealthBar bar) => bars.Add(bar);

    /// <summary>Moves the bars that were placed this frame apart, and forgets them.</summary>
    public void Settle(Vector2 screen) => Settle(screen, []);

    /// <param name="screen">The size of the window.</param>
    /// <param name="covers">Where the buttons of the HUD lie, which no bar may peek out under.</param>
    /// <param name="hero">Where the hero's body lies, if it is about.</param>
    public void Settle(Vector2 screen, IReadOnlyList<UiBox> covers, UiBox? hero = null)
    {
        taken.Clear();
        bars.Sort(NearestFirst);
        foreach (var bar in bars)
        {
            PlaceResists(bar, hero);
            var box = Footprint(bar);
            var withDrops = bar.DropsFootprint();
            var shift = KeepInside(withDrops is { } line ? Union(box, line) : box, screen);
            box = Moved(box, shift);
            withDrops = withDrops is { } natural ? Moved(natural, shift) : null;
            // A line that is hidden waits for a little more room before it shows again, so that it does not
            // flicker while the crowd shuffles.
            var room = bar.ShowsDrops ? 0 : Hysteresis;
            var showsDrops =
                !IsTaken(box.Grown(room))
                && (withDrops is not { } drops || (!IsTaken(drops.Grown(room)) && !IsOver(drops.Grown(room), hero)));
            GatherColumn(box);
            while (FirstInColumn(box) is { } below)
            {
                var rise = below.Max.Y + Gap - box.Min.Y;
                box = Moved(box, new(0, rise));
                shift.Y += rise;
            }
            // The steps up may have carried the icons onto the hero after all: they wait for the frame.
            if (hero is { } body && bar.ResistsFootprint() is { } icons && Overlaps(Moved(icons, shift), body))
            {
                bar.PlaceResists(ResistsPlace.Hidden);
                box = Moved(Footprint(bar), shift);
            }
            bar.ShowDrops(showsDrops);
            var footprint = showsDrops && withDrops is { } shown ? Union(box, shown) : box;
            var covered = ScreenBoxes.OverlapsAny(footprint, covers);
            bar.Cover(covered, IsOver(footprint, hero));
            if (!covered)
                taken.Add(footprint);
            if (shift != Vector2.Zero)
                bar.Rect.Transform.Position += new Vector3(shift, 0);
        }
        bars.Clear();
        inColumn.Clear();
    }

    private static UiBox Footprint(HealthBar bar) => bar.Footprint();

    // Their own side first, which they come back to only with a little room to spare, so that they do not flicker
    // from side to side while the hero stands at the edge.
    private static void PlaceResists(HealthBar bar, UiBox? hero)
    {
        var wasBeside = bar.ResistsAt == ResistsPlace.Beside;
        bar.PlaceResists(ResistsPlace.Beside);
        if (hero is not { } body || IsClear(bar, wasBeside ? body : body.Grown(Hysteresis)))
            return;
        bar.PlaceResists(ResistsPlace.Across);
        if (!IsClear(bar, body))
            bar.PlaceResists(ResistsPlace.Hidden);
    }

    private static bool IsClear(HealthBar bar, UiBox body) =>
        bar.ResistsFootprint() is not { } icons || !Overlaps(icons, body);

    private static bool Overlaps(UiBox one, UiBox other) => !one.Intersect(other).IsEmpty;

    private static bool IsOver(UiBox box, UiBox? hero) => hero is { } body && Overlaps(box, body);

    // A bar rides above its creature's head, so near the top of the window the creature shows while its bar would be
    // cut: it is drawn at the edge instead. At the other edges the creature is cut as well, and its bar goes with it.
    private static Vector2 KeepInside(UiBox box, Vector2 screen) =>
        box.Max.Y > screen.Y && box.Min.Y < screen.Y ? new(0, screen.Y - box.Max.Y) : Vector2.Zero;

    private bool IsTaken(UiBox box) => FirstTaken(box) is not null;

    private UiBox? FirstTaken(UiBox box)
    {
        foreach (var other in taken)
        {
            if (!box.Intersect(other).IsEmpty)
                return other;
        }
        return null;
    }

    private void GatherColumn(UiBox box)
    {
        inColumn.Clear();
        foreach (var other in taken)
        {
            if (MathF.Min(box.Max.X, other.Max.X) > MathF.Max(box.Min.X, other.Min.X))
                inColumn.Add(other);
        }
    }

    /// <summary>
    /// The first box in the column, in the order they were taken, that the bar overlaps. A bar only ever moves up,
    /// so the boxes that it has risen clear of are dropped for good.
    /// </summary>
    private UiBox? FirstInColumn(UiBox box)
    {
        var kept = 0;
        UiBox? first = null;
        for (var i = 0; i < inColumn.Count; i++)
        {
            var other = inColumn[i];
            if (other.Max.Y <= box.Min.Y)
                continue;
            inColumn[kept++] = other;
            if (first is null && !box.Intersect(other).IsEmpty)
                first = other;
        }
        inColumn.RemoveRange(kept, inColumn.Count - kept);
        return first;
    }

    private static UiBox Moved(UiBox box, Vector2 by) => new(box.Min + by, box.Max + by);

    private static UiBox Union(UiBox one, UiBox other) => ScreenBoxes.Union(one, other);
}
