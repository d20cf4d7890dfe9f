using Orvane.Game.Player.Units;

namespace Orvane.Game.World.MiniMap;

/// <summary>Marks its object on the minimap. Spawners and gates choose their own look.</summary>
[Requires(typeof(PositionProvider))]
public sealed class PointOfInterestProvider : Provider<PointOfInterestComponent>
{
    [Authored]
    private Sprite? sprite = null;

    [Authored]
    private Color color = Color.White;

    [Authored]
    private float size = 1;

    [Authored]
    private int priority = 0;

    protected override PointOfInterestComponent Initial =>
        new()
        {
            Sprite = sprite,
            Color = color,
            Size = size,
            Priority = priority,
        };
}
