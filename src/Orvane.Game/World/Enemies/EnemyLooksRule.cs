using Orvane.Engine.Animation;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Enemies;

/// <summary>A unit that dies mid-attack shows its death, and a flying unit hovers above the ground it stands on.</summary>
internal sealed class EnemyLooksRule : IContentRule
{
    // Everything an enemy's animator is told at once when it dies while attacking and walking.
    private static readonly Dictionary<string, float> DyingMidAttack = new()
    {
        ["isDead"] = 1,
        ["isAttacking"] = 1,
        ["isWalking"] = 1,
        ["Bite Attack"] = 1,
        ["Walk Forward"] = 1,
    };

    // Each is told once, at the clips or the creature's template, however many spawners bring the creature.
    public void Check(ContentCheck check)
    {
        foreach (var spawner in check.InScene<EnemySpawner>("main").DistinctBy(spawner => spawner.Config.UnitTemplate))
        {
            var unit = spawner.Config.UnitTemplate;
            if (unit.Animator is not { } animator)
                continue;
            if (!ShowsDeathFirst(animator.Clips))
                check.Report(animator.Clips, "In these clips, death must come before the attack.");
            if (spawner.Config.IsFlying && animator.Object.Transform.Position.Y <= 0)
                check.Report(unit, $"{unit.Object.Name}: a flying unit's model must be lifted on a child.");
        }
    }

    /// <summary>The first clip of the base layer that plays for a dying attacker is one that only death plays.</summary>
    private static bool ShowsDeathFirst(ClipSet clips)
    {
        var alive = new Dictionary<string, float>(DyingMidAttack) { ["isDead"] = 0 };
        var chosen = clips.Clips.FirstOrDefault(clip => clip.Layer == 0 && clip.When?.Holds(DyingMidAttack) != false);
        return chosen?.When is { } when && !when.Holds(alive);
    }
}
