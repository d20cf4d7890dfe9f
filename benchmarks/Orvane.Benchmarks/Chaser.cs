using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Maths;
using Orvane.Game.World.Enemies;
using Orvane.Testing;

namespace Orvane.Benchmarks;

/// <summary>Steers the hero with the joystick as a player in a fight does: always towards the nearest living enemy.</summary>
internal sealed class Chaser(TestGame game)
{
    private const float Reach = 2.5f;

    private readonly List<EnemyUnit> enemies = [];
    private bool isSteering;

    /// <summary>Moves the pointer for the next frame.</summary>
    public void Steer()
    {
        var hero = game.Hero.Transform.Position;
        enemies.Clear();
        enemies.AddRange(Scene.FindAll<EnemyUnit>().Where(unit => !unit.IsDead && !unit.IsStatic));
        var nearest = enemies.MinBy(unit => Vector3.DistanceSquared(unit.Transform.Position, hero));
        if (nearest is null || Vector3.Distance(nearest.Transform.Position, hero) < Reach)
        {
            if (isSteering)
                InputFeed.Release();
            isSteering = false;
            return;
        }
        var centre = Viewport.Size / 2;
        if (!isSteering)
        {
            InputFeed.MoveTo(centre);
            InputFeed.Press();
            isSteering = true;
        }

        // The camera looks towards -z, which turns the world half round on the screen.
        var direction = Vector2.Normalize((hero - nearest.Transform.Position).XZ);
        InputFeed.MoveTo(centre + direction * Viewport.Size.Y / 4);
    }
}
