namespace Orvane.Engine.UI;

/// <summary>What something asks of a layout along one axis. Spare room is shared out in proportion to <see cref="Grow"/>.</summary>
public readonly record struct Measure(float Min, float Preferred, float Grow = 0)
{
    public Measure AtLeast(float size) => new(Math.Max(Min, size), Math.Max(Preferred, size), Grow);
}
