using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Cameras;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Enemies;

/// <summary>
/// The hero hits from its own centre to the enemy's, so wherever it walks up against a creature it must be able to hit
/// it: no creature's body, at the height of the hero's, may spread further from its centre than the attack distance
/// less the hero's own half width, and no agent may hold the hero further off than that distance. What stands above
/// the hero's head, such as a raised wing, it walks beneath, for a creature that walks comes to the hero anyway. A
/// creature rooted to the spot waits for the hero to come, so all of it, at any height, must lie within that distance
/// where the camera shows it on the ground: a crown high overhead reads as lying farther behind the trunk, and a hero
/// standing in it must be able to hit it.
/// </summary>
internal sealed class EnemyReachRule : IContentRule
{
    // A vertex this close to the limit is taken to touch it, not to cross it.
    private const float Tolerance = 0.01f;

    public void Check(ContentCheck check)
    {
        if (check.All<PlayerConfig>() is not [var player, ..] || check.All<PlayerUnit>() is not [var hero, ..])
            return;
        var range = (float)player.Stats.First(stat => stat.Type == StatType.AttackRange).BaseValue;
        var heroRadius = hero.Agent.Radius;
        var heroHeight = hero.VisualRoot.Object.Find<ModelView>() is { } body ? Height(body, hero.Object) : 0;
        var room = range - heroRadius;
        var rooted = check
            .All<EnemySpawnerConfig>()
            .Where(config => config.IsStatic)
            .Select(config => config.UnitTemplate.Object)
            .ToHashSet();
        var lean = check.All<CameraFollowSystem>() is [var camera, ..]
            ? 1 / MathF.Tan(camera.Settings.AngleOfAttack * Scalar.DegToRad)
            : 0;

        foreach (var unit in check.All<EnemyUnit>().DistinctBy(unit => unit.Object))
        {
            var seen = rooted.Contains(unit.Object)
                ? new Sight(float.PositiveInfinity, lean)
                : new Sight(heroHeight, 0);
            if (!unit.DisableAgent && unit.Agent.Radius + heroRadius > range + Tolerance)
                check.Report(
                    unit.Agent,
                    $"'{unit.Object.Name}' keeps the hero {unit.Agent.Radius + heroRadius:0.##} units from its centre, beyond the hero's attack distance of {range:0.##}."
                );
            foreach (var view in unit.Object.FindAllBelow<ModelView>())
            {
                if (
                    view.Model is not { } model
                    || Farthest(view, unit.Object, seen) is var (reach, part) && reach <= room + Tolerance
                )
                    continue;
                var (where, limit) = float.IsInfinity(seen.Below)
                    ? ("where the camera shows it on the ground (the creature stays rooted, so all of it counts)", "")
                    : ("at the hero's height", $" (below {heroHeight:0.##})");
                check.Report(
                    view,
                    $"The model '{model.Address}' spreads {reach:0.##} units from the creature's centre {where}, at {part}; the hero, {heroRadius:0.##} from its centre to its side, hits from {range:0.##}, so the model may spread {room:0.##} at most{limit}."
                );
            }
        }
    }

    /// <summary>
    /// How far the model, at rest and as the unit carries it, reaches across the ground from the unit's centre, counting
    /// only what lies below a height.
    /// </summary>
    public static float Reach(ModelView view, SceneObject unit, float below) =>
        Farthest(view, unit, new Sight(below, 0)).Reach;

    /// <summary>
    /// What of a model counts: what lies below a height, each point moved back across the ground by its height times
    /// the lean, which is where the camera, looking down from the front, shows it. A rooted creature never turns.
    /// </summary>
    private readonly record struct Sight(float Below, float Lean);

    /// <summary>How far the model reaches as seen, and which of its joints reaches that far.</summary>
    private static (float Reach, string Part) Farthest(ModelView view, SceneObject unit, Sight sight)
    {
        var (farthest, part) = (0f, "its fixed shapes");
        foreach (var (name, points) in Parts(view, unit))
        {
            foreach (var point in points)
            {
                var shown = new Vector2(point.X, point.Z - MathF.Max(point.Y, 0) * sight.Lean).Length();
                if (point.Y < sight.Below && shown > farthest)
                    (farthest, part) = (shown, name is null ? "its fixed shapes" : $"joint '{name}'");
            }
        }
        return (farthest, part);
    }

    private static float Height(ModelView view, SceneObject unit) =>
        view.Model is null ? 0 : Points(view, unit).Max(point => point.Y);

    private static IEnumerable<Vector3> Points(ModelView view, SceneObject unit) =>
        Parts(view, unit).SelectMany(part => part.Points);

    /// <summary>The model's vertices at rest, as the unit carries it, by the joint that holds them (none: fixed).</summary>
    private static IEnumerable<(string? Joint, IEnumerable<Vector3> Points)> Parts(ModelView view, SceneObject unit)
    {
        Matrix4x4.Invert(unit.Transform.Matrix, out var toUnit);
        var placement = view.Transform.Matrix * toUnit;
        var rig = view.Model!.Rig;
        yield return (null, Placed(rig.Fixed, placement));
        var rests = new Matrix4x4[rig.Joints.Count];
        for (var index = 0; index < rig.Joints.Count; index++)
        {
            var joint = rig.Joints[index];
            var parent = joint.Parent is { } above ? rests[above] : Matrix4x4.Identity;
            rests[index] = joint.Rest * parent;
            yield return (joint.Name, Placed(joint.Mesh, rests[index] * placement));
        }
    }

    private static IEnumerable<Vector3> Placed(Mesh mesh, Matrix4x4 placement) =>
        mesh.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, placement));
}
