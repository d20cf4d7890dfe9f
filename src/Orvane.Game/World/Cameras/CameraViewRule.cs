using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Cameras;

/// <summary>
/// The camera takes the ground to lie at y = 0, and health bars and widgets are taken down beyond about 30 units of
/// the player, so the ground that the trailing camera shows in a window of the default shape must end about there.
/// </summary>
internal sealed class CameraViewRule : IContentRule
{
    private const string Scene = "main";
    private const float GroundTolerance = 0.5f;

    // "About": the corners of the picture may reach a tenth further.
    private const float Slack = 1.1f;

    public void Check(ContentCheck check)
    {
        var reach = MathF.Sqrt(Culling.FarOnScreenDistance) * Slack;
        foreach (var rig in check.InScene<CameraFollowSystem>(Scene))
        {
            if (FarthestGround(rig.Settings, rig.Camera.FieldOfView) is var farthest && farthest > reach)
                check.Report(
                    rig.Settings,
                    $"The camera shows ground {farthest:0.#} units from the player; it must end within about {reach:0}."
                );
        }
        foreach (var island in check.InScene<Island>(Scene))
        {
            if (Math.Abs(island.Transform.Position.Y) > GroundTolerance)
                check.Report(
                    island.Object,
                    "An island's ground must lie at y = 0, where the camera and the paths take it."
                );
        }
    }

    /// <summary>How far from the player the ground at the picture's corners lies, with the camera trailing at rest.</summary>
    public static float FarthestGround(CameraSettings settings, float fieldOfView)
    {
        var pitch = settings.AngleOfAttack * Scalar.DegToRad;
        var (height, back) = (settings.Distance * MathF.Sin(pitch), settings.Distance * MathF.Cos(pitch));
        var slope = MathF.Tan(fieldOfView / 2 * Scalar.DegToRad);
        var aspect = Viewport.DefaultSize.X / Viewport.DefaultSize.Y;
        var farthest = 0f;
        foreach (var up in (float[])[-1, 1])
        {
            // A ray through a corner, in the world: sideways, downwards and forwards.
            var (side, down, forward) = (
                aspect * slope,
                MathF.Sin(pitch) - MathF.Cos(pitch) * up * slope,
                MathF.Cos(pitch) + MathF.Sin(pitch) * up * slope
            );
            if (down <= 0)
                return float.PositiveInfinity;
            var length = height / down;
            farthest = Math.Max(farthest, new Vector2(side * length, forward * length - back).Length());
        }
        return farthest;
    }
}
