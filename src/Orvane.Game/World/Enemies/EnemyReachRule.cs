using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Enemies;

/// <summary>
/// The hero hits from its own centre to the enemy's, so wherever it walks up against a creature it must be able to hit
/// it: no creature's body, at the height of the hero's, may spread further from its centre than the attack distance
/// less the hero's own half width, and no agent may hold the hero further off than that distance. What stands above
/// the hero's head, such as a crown or a raised wing, it walks beneath.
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

        foreach (var unit in check.All<EnemyUnit>().DistinctBy(unit => unit.Object))
        {
            if (!unit.DisableAgent && unit.Agent.Radius + heroRadius > range + Tolerance)
                check.Report(
                    unit.Agent,
                    $"'{unit.Object.Name}' keeps the hero {unit.Agent.Radius + heroRadius:0.##} units from its centre, beyond the hero's attack distance of {range:0.##}."
                );
            foreach (var view in unit.Object.FindAllBelow<ModelView>())
            {
                if (
                    view.Model is not { } model
                    || Farthest(view, unit.Object, heroHeight) is var (reach, part) && reach <= room + Tolerance
                )
                    continue;
                check.Report(
                    view,
                    $"The model '{model.Address}' spreads {reach:0.##} units from the creature's centre at the hero's height, at {part}; the hero, {heroRadius:0.##} from its centre to its side, hits from {range:0.##}, so the model may spread {room:0.##} at most (below {heroHeight:0.##})."
                );
            }
        }
    }

    /// <summary>
    /// How far the model, at rest and as the unit carries it, reaches across the ground from the unit's centre, counting
    /// only what lies below a height.
    /// </summary>
    public static float Reach(ModelView view, SceneObject unit, float below) => Farthest(view, unit, below).Reach;

    /// <summary>How far the model reaches below a height, and which of its joints reaches that far.</summary>
    private static (float Reach, string Part) Farthest(ModelView view, SceneObject unit, float below)
    {
        var (farthest, part) = (0f, "its fixed shapes");
        foreach (var (name, points) in Parts(view, unit))
        {
            foreach (var point in points)
            {
                if (point.Y < below && point.XZ.Length() > farthest)
                    (farthest, part) = (point.XZ.Length(), name is null ? "its fixed shapes" : $"joint '{name}'");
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
