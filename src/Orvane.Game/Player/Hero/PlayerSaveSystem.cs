namespace Orvane.Game.Player.Hero;

/// <summary>
/// Once saved the hero on a timer of its own. The hero's stats and position are now copied before every save of the
/// user data, so this does nothing.
/// </summary>
public sealed class PlayerSaveSystem : Component
{
    protected override void OnUpdate() { }
}
