/*
 * Checks the main scene's gates and enemy spawners against each other and reports each mismatch on
 * the object at fault. Check fetches the spawners once for both halves: CheckGates looks at names,
 * triggers and who opens what, and CheckGems at the order and number of the portal's gems.
 */
using Orvane.Game.World.Portals;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Gates;

/// <summary>Gates have names of their own, their two triggers and a boss; the bosses' gems fit the portal.</summary>
internal sealed class GatesRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var spawners = check.InScene<EnemySpawner>("main");
        CheckGates(check, spawners);
        CheckGems(check, spawners);
    }

    private static void CheckGates(ContentCheck check, List<EnemySpawner> spawners)
    {
        var triggers = check.InScene<GateLocationTrigger>("main");
        var names = new HashSet<string>();
        foreach (var gate in check.InScene<Gate>("main"))
        {
            if (!names.Add(gate.Key))
                check.Report(gate.Object, $"Two gates are named '{gate.Key}', so they would share one saved record.");
            // Counts the kinds of trigger, not the triggers: two entries and no exit count as 1
            // and are reported.
            if (triggers.Where(trigger => trigger.Gate == gate).DistinctBy(trigger => trigger.IsExit).Count() < 2)
                check.Report(gate.Object, $"{gate.Key} needs an entry trigger and an exit trigger.");
            if (!spawners.Exists(spawner => spawner.Config.Gates.Contains(gate)))
                check.Report(gate.Object, $"No spawner opens {gate.Key}.");
        }

        foreach (var spawner in spawners)
        {
            // A spawner on island 2 with two gates must list those to 3 and 4, in that order. An
            // empty list passes.
            var numbers = spawner.Config.Gates.ConvertAll(gate => gate.NextLocationNumber);
            if (!numbers.SequenceEqual(Enumerable.Range(spawner.Config.LocationNumber + 1, numbers.Count)))
                check.Report(
                    spawner.Object,
                    $"{spawner.GetFullName} must list the gates to the next islands, in order."
                );
        }
    }

    private static void CheckGems(ContentCheck check, List<EnemySpawner> spawners)
    {
        var stones = check.InScene<Portal>("main").Sum(portal => portal.StoneCount);
        var holders = spawners.Where(spawner => spawner.Config.PortalGemReward > 0);
        // Spawners without a gem are left out, and the rest must hold 1, 2, 3 and so on by island.
        // If two hold gem 1, the second is reported, as gem 2 was due.
        foreach (var (index, spawner) in holders.OrderBy(holder => holder.Config.LocationNumber).Index())
        {
            if (spawner.Config.PortalGemReward != index + 1)
                check.Report(
                    spawner.Object,
                    $"{spawner.GetFullName} must hold portal gem {index + 1}: gems go in order."
                );
            else if (index >= stones)
                check.Report(spawner.Object, $"The portal has no stone for gem {index + 1}.");
        }
    }
}
