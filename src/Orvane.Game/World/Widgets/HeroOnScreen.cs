using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Widgets;

/// <summary>Where the hero's body lies on screen: the room that the interface over the world leaves to it.</summary>
public static class HeroOnScreen
{
    // How far either side of the hero's middle its body reaches, in units of the world.
    private const float HalfWidth = 0.9f;

    /// <summary>From a little below its feet to a little above the point that its bar hangs from; null if it is away.</summary>
    public static UiBox? Body(Camera camera, UnitCore? hero) => Body(camera, hero, HalfWidth);

    /// <summary>The same box for any unit, reaching as far as given either side of its middle, in units of the world.</summary>
    public static UiBox? Body(Camera camera, UnitCore? unit, float halfWidth)
    {
        if (unit is null || !unit.Exists() || !unit.Object.IsActiveInTree)
            return null;
        var feet = camera.WorldToScreen(unit.Transform.Position).XY;
        var head = camera.WorldToScreen(unit.HealthBarPoint.Position).XY;
        var side = camera.WorldToScreen(unit.Transform.Position + Vector3.UnitX * halfWidth).XY;
        var half = new Vector2(Vector2.Distance(feet, side));
        return new UiBox(Vector2.Min(feet, head) - half, Vector2.Max(feet, head) + half);
    }
}
