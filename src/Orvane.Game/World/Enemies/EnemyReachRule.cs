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
                    || Reach(view, unit.Object, heroHeight) is var reach && reach <= room + Tolerance
                )
                    continue;
                check.Report(
                    view,
                    $"The model '{model.Address}' spreads {reach:0.##} units from the creature's centre at the hero's height; the hero, {heroRadius:0.##} from its centre to its side, hits from {range:0.##}, so the model may spread {room:0.##} at most (below {heroHeight:0.##})."
                );
            }
        }
    }

    /// <summary>
    /// How far the model, at rest and as the unit carries it, reaches across the ground from the unit's centre, counting
    /// only what lies below a height.
    /// </summary>
    public static float Reach(ModelView view, SceneObject unit, float below)
    {
        var farthest = 0f;
        foreach (var point in Points(view, unit))
        {
            if (point.Y < below)
                farthest = Math.Max(farthest, point.XZ.Length());
        }
        return farthest;
    }

    private static float Height(ModelView view, SceneObject unit) =>
        view.Model is null ? 0 : Points(view, unit).Max(point => point.Y);

    private static IEnumerable<Vector3> Points(ModelView view, SceneObject unit)
    {
        Matrix4x4.Invert(unit.Transform.Matrix, out var toUnit);
        var placement = view.Transform.Matrix * toUnit;
        return view.Model!.Rig.Whole.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, placement));
    }
}
