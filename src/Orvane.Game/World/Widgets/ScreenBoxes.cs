namespace Orvane.Game.World.Widgets;

/// <summary>Rectangles on screen, as the world canvas lays its widgets out.</summary>
public static class ScreenBoxes
{
    /// <summary>Where the words of a text lie: as wide and as tall as they are, not as its whole rectangle.</summary>
    public static UiBox Words(Label label)
    {
        var bounds = label.Rect.ScreenBounds;
        var scale = bounds.Size / label.Rect.Size;
        var size = Vector2.Min(
            new Vector2(label.Preferred(Axis.Horizontal), label.Preferred(Axis.Vertical)) * scale,
            bounds.Size
        );
        var center = label.Align switch
        {
            Align.Left or Align.TopLeft or Align.BottomLeft => bounds.Center with { X = bounds.Min.X + size.X / 2 },
            Align.Right or Align.TopRight or Align.BottomRight => bounds.Center with { X = bounds.Max.X - size.X / 2 },
            _ => bounds.Center,
        };
        return UiBox.Around(center, size);
    }

    public static UiBox Union(UiBox one, UiBox other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    // By index: a list seen through its interface would box its enumerator on every call, many times a frame.
    public static bool OverlapsAny(UiBox box, IReadOnlyList<UiBox> others)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (!box.Intersect(others[i]).IsEmpty)
                return true;
        }
        return false;
    }
}
