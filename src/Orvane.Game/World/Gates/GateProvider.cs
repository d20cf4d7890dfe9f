namespace Orvane.Game.World.Gates;

public record struct GateComponent(Gate Gate);

/// <summary>Shows the gate of its object to the minimap.</summary>
[Requires(typeof(Gate))]
public sealed class GateProvider : Provider<GateComponent>
{
    protected override GateComponent Initial => new(Object.Get<Gate>());
}
