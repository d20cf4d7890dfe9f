namespace Orvane.Game.World.Enemies;

/// <summary>The distances from the player, squared, at which the world is switched off.</summary>
public static class Culling
{
    /// <summary>Beyond this, enemies neither move nor show.</summary>
    public const float FarDistance = 60 * 60;

    /// <summary>Beyond this, health bars and spawner widgets are taken down.</summary>
    public const float FarOnScreenDistance = 30 * 30;
}
