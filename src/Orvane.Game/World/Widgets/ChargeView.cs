namespace Orvane.Game.World.Widgets;

/// <summary>One pip of a spawner's charges.</summary>
public sealed class ChargeView : Component
{
    [Authored]
    private Image icon = null!;

    public void SetState(bool active, Color activeColor, Color inactiveColor) =>
        icon.Color = active ? activeColor : inactiveColor;
}
