using Orvane.Game.Player.Hero;

namespace Orvane.Game.World.Gates;

/// <summary>
/// A shut gate bars the way: from where a new player starts, with the gates before it open and it and those after it
/// shut, its entry trigger cannot be walked to, and once it opens, it can.
/// </summary>
internal sealed class GateBarriersRule : IContentRule
{
    private const string Scene = "main";

    public void Check(ContentCheck check)
    {
        if (check.InScene<PlayerFactory>(Scene) is not [var factory, ..])
            return;
        var gates = check.InScene<Gate>(Scene).OrderBy(gate => gate.NextLocationNumber).ToList();
        var triggers = check.InScene<GateLocationTrigger>(Scene);
        check.InScene<NavSurface>(Scene).ForEach(surface => surface.Build());

        // As at load: every obstacle that would be live blocks, each gate's barrier among them.
        var blocking = check
            .InScene<NavObstacle>(Scene)
            .Where(obstacle => obstacle.Enabled && IsActiveAtLoad(obstacle.Object))
            .ToList();
        blocking.ForEach(obstacle => obstacle.Block(true));
        try
        {
            var start = factory.SpawnPoint.Position;
            foreach (var gate in gates)
            {
                var entries = triggers.Where(trigger => trigger.Gate == gate && !trigger.IsExit).ToList();
                if (entries.Exists(entry => Nav.IsReachable(start, entry.Transform.Position)))
                    check.Report(
                        gate.Object,
                        $"{gate.Key} can be walked round: its entry trigger can be reached while it is shut."
                    );
                if (blocking.Remove(gate.NavMeshObstacle))
                    gate.NavMeshObstacle.Block(false);
                if (!entries.TrueForAll(entry => Nav.IsReachable(start, entry.Transform.Position)))
                {
                    // Nothing behind it can be judged.
                    check.Report(
                        gate.Object,
                        $"{gate.Key} leads nowhere: its entry trigger cannot be reached once it opens."
                    );
                    break;
                }
            }
        }
        finally
        {
            // Other rules ask of the area without obstacles.
            blocking.ForEach(obstacle => obstacle.Block(false));
        }
    }

    // The checked scene is a template, which is never active itself.
    private static bool IsActiveAtLoad(SceneObject? item) =>
        item is null || (item.Active && IsActiveAtLoad(item.Parent));
}
