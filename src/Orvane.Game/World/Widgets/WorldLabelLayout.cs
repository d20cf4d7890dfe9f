namespace Orvane.Game.World.Widgets;

/// <summary>
/// Finds room for the floating texts of a fight once the health bars have settled. Each text tries its own place
/// first, then the place it had in the last frame, then places ever further from its own, and takes the first where it
/// covers nothing that was placed before it, nor the hero's body. A text that finds no room within reach is hidden for
/// the frame.
/// </summary>
public sealed class WorldLabelLayout
{
    // Room kept between two texts, or a text and a bar; how far apart the places tried lie, and how far out they go.
    private const float Gap = 4;
    private const float Step = 12;
    private const float Reach = 20 * Step;

    // Up first: the texts rise as they play, and above the crowd is where room is most often found.
    private static readonly Vector2[] Directions =
    [
        new(0, 1),
        new(1, 0),
        new(-1, 0),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(1, -1),
        new(-1, -1),
    ];

    private readonly List<UiBox> taken = [];
    private readonly List<WorldLabel> labels = [];

    /// <param name="bars">Where the health bars lie.</param>
    /// <param name="covers">Where the buttons of the HUD lie.</param>
    /// <param name="screen">The size of the window.</param>
    /// <param name="hero">Where the hero's body lies, if it is about.</param>
    public void Settle(
        IReadOnlyList<UiBox> bars,
        IReadOnlyList<UiBox> covers,
        IReadOnlyList<WorldLabel> live,
        Vector2 screen,
        UiBox? hero = null
    )
    {
        taken.Clear();
        taken.AddRange(bars);
        taken.AddRange(covers);
        if (hero is { } body)
            taken.Add(body.Grown(Gap));
        SortByRank(live);
        var window = new UiBox(Vector2.Zero, screen);
        foreach (var label in labels)
        {
            if (label.Footprint() is not { } now)
            {
                // Nothing of it shows: it waits at its own place for its next text.
                label.Place(Vector2.Zero, shown: true);
                continue;
            }
            var natural = Moved(now, -label.Offset);
            if (Room(natural, label.Offset, window) is { } offset)
            {
                label.Place(offset, shown: true);
                taken.Add(Moved(natural, offset).Grown(Gap));
            }
            else
                label.Place(label.Offset, shown: false);
        }
        labels.Clear();
    }

    // In a steady order from frame to frame, so that two texts of one rank do not trade places.
    private void SortByRank(IReadOnlyList<WorldLabel> live)
    {
        labels.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var label = live[i];
            var at = labels.Count;
            while (at > 0 && labels[at - 1].Rank > label.Rank)
                at--;
            labels.Insert(at, label);
        }
    }

    private Vector2? Room(UiBox natural, Vector2 before, UiBox window)
    {
        if (IsFree(natural, window))
            return Vector2.Zero;
        if (before != Vector2.Zero && IsFree(Moved(natural, before), window))
            return before;
        for (var distance = Step; distance <= Reach; distance += Step)
        {
            foreach (var direction in Directions)
            {
                var offset = direction * distance;
                if (IsFree(Moved(natural, offset), window))
                    return offset;
            }
        }
        return null;
    }

    private bool IsFree(UiBox box, UiBox window) => window.Contains(box) && !ScreenBoxes.OverlapsAny(box, taken);

    private static UiBox Moved(UiBox box, Vector2 by) => new(box.Min + by, box.Max + by);
}
