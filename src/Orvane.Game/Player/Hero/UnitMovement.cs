/*
 * Turns the joystick's vector into a ground step relative to the camera, hands it to the
 * navigation agent, then rotates the object at a limited rate. A living target decides the facing,
 * so the hero can walk one way and look another; without one it faces its step.
 */
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Hero;

/// <summary>Walks the hero where the joystick points, as seen from the camera, and turns it to face its target.</summary>
public sealed class UnitMovement : Component
{
    private const float DegreesPerSecond = 460;

    [Authored]
    private NavAgent agent = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private Joystick joystick = null!;

    private PlayerUnit? hero;

    public static Vector2 RotateVector(Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    protected override void OnCreate() => hero = Object.Find<PlayerUnit>();

    protected override void OnUpdate()
    {
        if (hero is null || Camera.Main is not { } camera)
            return;
        var speed = player.CanMove ? (float)hero.GetStatSpecificValue(StatType.MovementSpeed) : 0;
        var toCamera = camera.Transform.Position - Transform.Position;
        // With the camera on the -Z side of the hero this is -90 + 90 = 0, and the stick's vector
        // stays unrotated.
        var viewAngle = MathF.Atan2(toCamera.Z, toCamera.X) * Scalar.RadToDeg + 90;
        var step = RotateVector(joystick.InputVector * speed * Clock.Delta, viewAngle).OnGround();
        if (step != Vector3.Zero)
            agent.Steer(step);

        // This runs even when the step is zero, so a hero that cannot move still turns to its
        // target.
        Face(hero.CurrentTarget is { IsDead: false } target ? target.Transform.Position - Transform.Position : step);
    }

    private void Face(Vector3 direction)
    {
        // Dropping the height keeps the hero upright, and a zero direction leaves its rotation
        // alone.
        var level = direction.WithY(0).Normalized;
        if (level != Vector3.Zero)
            Transform.Rotation = Transform.Rotation.RotateTowards(
                Rotations.Look(level),
                DegreesPerSecond * Clock.Delta
            );
    }
}
