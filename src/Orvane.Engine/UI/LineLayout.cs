/*
 * Places children one after another along the line's direction and sizes each on its own across
 * it. Measuring adds up the children's needs along the line, or takes the largest across it.
 * Arranging measures the children again through Total and then places them, reading by index the
 * measures that Total has just stored.
 */
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;

namespace Orvane.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LineLayout(Axis.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class Column() : LineLayout(Axis.Vertical);

/// <summary>A row or a column. Short of room, children shrink towards their least size; spare room goes to those that grow.</summary>
public abstract class LineLayout(Axis direction) : UiLayout
{
    /// <summary>
    /// Entry i belongs to item i of the latest Total call and is overwritten by the next one.
    /// </summary>
    private readonly List<Measure> measures = [];

    [Authored]
    private float spacing;

    [Authored]
    private Align align = Align.Center;

    /// <summary>Makes the children as wide as the column, or as high as the row.</summary>
    [Authored]
    private bool stretch;

    [Authored]
    private bool reverse;

    public override Measure Measure(Axis axis)
    {
        var total = Total(Items(), axis);
        var padding = Padding.Total.Along(axis);
        // Grow stays 0 here: children that grow do not make the line itself ask its parent for
        // spare room.
        return new(total.Min + padding, total.Preferred + padding);
    }

    public override void Arrange(Axis axis)
    {
        var items = Items();
        // Has to happen before Total, or the stored measures would belong to other items than the
        // ones placed.
        if (reverse)
            items.Reverse();
        var total = Total(items, axis);
        if (axis == direction)
            ArrangeAlong(items, total);
        else
            ArrangeAcross(items, axis);
    }

    private Measure Total(List<UiRect> items, Axis axis)
    {
        measures.Clear();
        // Three items have two gaps. The floor of 0 keeps an empty line from asking for minus one
        // spacing.
        var gaps = axis == direction ? spacing * Math.Max(0, items.Count - 1) : 0;
        var total = new Measure(gaps, gaps);
        foreach (var item in items)
        {
            var one = item.Measure(axis);
            measures.Add(one);
            total =
                axis == direction
                    ? new(total.Min + one.Min, total.Preferred + one.Preferred, total.Grow + one.Grow)
                    : new(Math.Max(total.Min, one.Min), Math.Max(total.Preferred, one.Preferred));
        }
        return total;
    }

    private void ArrangeAlong(List<UiRect> items, Measure total)
    {
        var room = Room(direction);
        // How far the children get from least to preferred size: with 100 and 200 in total and
        // room for 150 it is 0.5, and each child stands halfway between its own two sizes.
        var comfort = Scalar.InverseLerp(total.Min, total.Preferred, room);
        var spare = room - float.Lerp(total.Min, total.Preferred, comfort);
        // Spare room of 80 between children that grow by 1 and 3 gives a share of 20, so they gain
        // 20 and 60.
        var share = total.Grow > 0 && spare > 0 ? spare / total.Grow : 0;
        // Growing children use the spare room up, so alignment only shifts the line when nothing
        // grows.
        var offset = Padding.Lead(direction) + (share > 0 ? 0 : spare * align.Lead(direction));
        for (var i = 0; i < items.Count; i++)
        {
            var size = float.Lerp(measures[i].Min, measures[i].Preferred, comfort) + measures[i].Grow * share;
            Place(items[i], direction, offset, size);
            offset += size + spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> items, Axis axis)
    {
        var room = Math.Max(0, Room(axis));
        for (var i = 0; i < items.Count; i++)
        {
            var (least, preferred, _) = measures[i];
            // A child that prefers 0 fills the room. Others get their preferred size, cut to the
            // room but not below their least: 50 to 80 becomes 60 in a room of 60, and 50 in a
            // room of 40, where it sticks out.
            var size = stretch || preferred == 0 ? room : Math.Max(least, Math.Min(preferred, room));
            Place(items[i], axis, Padding.Lead(axis) + (room - size) * align.Lead(axis), size);
        }
    }
}
