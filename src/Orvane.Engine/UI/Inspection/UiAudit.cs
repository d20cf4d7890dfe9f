using System.Text.RegularExpressions;
using Orvane.Engine.Graphics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI.Inspection;

/// <summary>Finds texts that a player should never see: clipped, tiny, overlapping, or with raw keys and tags.</summary>
public static partial class UiAudit
{
    public const float SmallestReadable = 22;

    /// <summary>One sentence for each fault among the texts shown below an object, or on every canvas.</summary>
    /// <param name="mayLeavePicture">
    /// Whether a text hangs over something that stands at or past the edge of the picture, such as a creature that walks
    /// out of it: the edge cuts that thing, and the text goes with it. Its own frame and its parents' masks still count.
    /// </param>
    public static List<string> Problems(SceneObject? root = null, Predicate<Label>? mayLeavePicture = null)
    {
        UiStage.Current.LayOut();
        var roots = root is null ? UiStage.Current.Canvases.ConvertAll(canvas => canvas.Object) : [root];
        var labels = roots.SelectMany(one => one.FindAllBelow<Label>()).Where(IsShown).ToList();
        return
        [
            .. labels.SelectMany(
                (label, index) =>
                    Faults(label, mayLeavePicture)
                        .Concat(
                            labels
                                .Take(index)
                                .Where(other => Overlap(label, other))
                                .Select(other => $"overlaps '{other.Object}'")
                        )
                        .Select(fault => $"'{label.Object}' (\"{label.Text}\") {fault}")
            ),
        ];
    }

    private static IEnumerable<string> Faults(Label label, Predicate<Label>? mayLeavePicture)
    {
        var block = label.Block;
        if (block.Overflows)
            yield return "does not fit its box";
        else if (block.FontSize < SmallestReadable)
            yield return $"is only {block.FontSize} units large";
        if (label.IsRich && Raw().Match(block.PlainText) is { Success: true } raw)
            yield return $"shows a raw key, tag or placeholder: {raw.Value}";
        if (block.Pieces.Exists(piece => piece.Letter is { IsMissing: true }))
            yield return "has a character that the font lacks";
        if (IsCutOff(label, mayLeavePicture))
            yield return "is cut off";
    }

    private static bool IsShown(Label label) =>
        label is { IsLive: true, Alpha: > 0, Text.Length: > 0 }
        && Ancestry(label).All(above => above.Find<Fader>() is not { Alpha: 0 });

    // A list may hold more than it shows along the axis it scrolls on.
    private static bool IsCutOff(Label label, Predicate<Label>? mayLeavePicture)
    {
        var ink = Ink(label);
        foreach (var above in Ancestry(label))
        {
            if (above.Find<Mask>() is not { IsLive: true } mask)
                continue;
            var window = mask.Rect.ScreenBounds.Grown(1);
            if (above.FindAbove<ScrollView>() is not { Axis: var axis })
                return !window.Contains(ink);
            var middle = window.Center.Along(axis);
            return !window.Contains(new UiBox(ink.Min.With(axis, middle), ink.Max.With(axis, middle)));
        }
        return !new UiBox(Vector2.Zero, Viewport.Size).Contains(ink) && mayLeavePicture?.Invoke(label) != true;
    }

    // Texts on different surfaces, such as a popup and the HUD under it, may lie over each other.
    private static bool Overlap(Label one, Label other) =>
        Surface(one) is { } surface && surface == Surface(other) && !Ink(one).Intersect(Ink(other)).IsEmpty;

    private static SceneObject? Surface(Label label) =>
        Ancestry(label)
            .FirstOrDefault(above => above.Find<Mask>() is not null || above.Find<Image>() is { Blocks: true });

    private static UiBox Ink(Label label) =>
        label.Block.Ink(label.Rect.Bounds, label.Align).Transformed(label.Rect.ToScreen);

    private static IEnumerable<SceneObject> Ancestry(Label label)
    {
        for (var above = label.Object; above is not null; above = above.Parent)
            yield return above;
    }

    [GeneratedRegex(@"\b[A-Z][A-Z0-9]+_\w+|</?[a-z]+[^<>]*>|\{\w+\}")]
    private static partial Regex Raw();
}
