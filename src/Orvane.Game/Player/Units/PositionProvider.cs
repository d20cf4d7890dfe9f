namespace Orvane.Game.Player.Units;

/// <summary>Gives the entity of something that stands still its position.</summary>
public sealed class PositionProvider : Provider<PositionComponent>
{
    protected override void OnStart() => Data.Position = Transform.Position;
}
