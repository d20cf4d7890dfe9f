namespace Orvane.Game.World.Widgets;

/// <summary>Where the words of a text lie on screen: as wide and as tall as they are, not as its whole rectangle.</summary>
public static class TextFootprint
{
    public static UiBox Of(Label label)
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
}
