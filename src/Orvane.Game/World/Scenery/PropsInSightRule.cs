using Orvane.Engine.Islands;
using Orvane.Game.Player.Hero;
using Orvane.Game.World.Cameras;
using Orvane.Game.World.Gates;

namespace Orvane.Game.World.Scenery;

/// <summary>
/// Props keep out of the hero's way and out of sight of its fights: no tall prop stands on a path or between a fight
/// and the camera, and no two props that block walking leave a gap between them that looks open but is too narrow
/// for the hero to pass. A gate's pillars, as tall as a prop, keep out of sight of the fights around them too.
/// </summary>
internal sealed class PropsInSightRule : IContentRule
{
    private const string Scene = "main";

    // How much of a path's end, beyond the foot of the landmark it leads to, the landmark may hide.
    private const float LandmarkApproach = 4;

    public void Check(ContentCheck check)
    {
        foreach (var rig in check.InScene<CameraFollowSystem>(Scene))
        {
            var cover = 1 / MathF.Tan(rig.Settings.AngleOfAttack * Scalar.DegToRad);
            if (cover > PropSight.CoverPerHeight + 0.01f)
                check.Report(
                    rig.Settings,
                    $"From {rig.Settings.AngleOfAttack:0.#}° a prop hides {cover:0.##} of ground for each unit of its height, more than the {PropSight.CoverPerHeight:0.##} that props keep clear."
                );
        }

        var hero = check.All<PlayerUnit>().FirstOrDefault();
        var surface = check.InScene<NavSurface>(Scene).FirstOrDefault();
        var sights = check.InScene<IClearing>(Scene).SelectMany(clearing => clearing.InSight).ToArray();
        foreach (var island in check.InScene<Island>(Scene))
        {
            var layout = island.Layout;
            foreach (var (prop, placement) in HandPlaced(island, layout))
            {
                var where = $"({prop.Position.X:0.#}, {prop.Position.Z:0.#})";
                if (PropSight.IsTall(prop) && PropSight.Hides(prop, sights))
                    check.Report(
                        placement,
                        $"The tall '{prop.Model.Address}' at {where} hides a fight from the camera."
                    );
                if (PropSight.IsTall(prop) && StandsOnPath(prop, layout))
                    check.Report(placement, $"The tall '{prop.Model.Address}' at {where} stands on a path.");
                else if (PropSight.IsTall(prop) && HidesPath(prop, layout))
                    check.Report(
                        placement,
                        $"The tall '{prop.Model.Address}' at {where} hides a path from the camera."
                    );
            }
            if (hero is not null && surface is not null)
                ReportNarrowGaps(check, island, layout, hero.Agent.Radius * 2, surface.Clearance * 2);
        }

        // Its own ground, round the bars and the landing, a gate cannot help standing in.
        var fights = check.InScene<IClearing>(Scene).Where(clearing => clearing is not Gate).SelectMany(c => c.InSight);
        foreach (var gate in check.InScene<Gate>(Scene))
            ReportHidingPillars(check, gate, [.. fights]);
    }

    /// <summary>Reports each pillar of the gate that hides a fight, as tall as the gate's model stands.</summary>
    private static void ReportHidingPillars(ContentCheck check, Gate gate, Circle[] fights)
    {
        if (gate.Object.FindAllBelow<ModelView>() is not [{ Model: { } model } arch, ..])
            return;
        var height = model.Rig.Whole.Bounds.Max.Y * arch.Transform.WorldScale.Y;
        foreach (var pillar in gate.Object.FindAllBelow<NavObstacle>().Where(block => block != gate.NavMeshObstacle))
        {
            var spot = pillar.Transform.Position.XZ;
            var reach = MathF.Max(pillar.Size.X, pillar.Size.Y) / 2 + PropSight.Verge;
            if (PropSight.Hides(spot, height, reach, fights))
                check.Report(
                    gate,
                    $"The pillar '{pillar.Object.Name}' of the gate '{gate.Key}' at ({spot.X:0.#}, {spot.Y:0.#}) hides a fight from the camera."
                );
        }
    }

    /// <summary>Whether the prop stands on a path that goes past it; one that ends at it leads there.</summary>
    public static bool StandsOnPath(Prop prop, IslandLayout layout)
    {
        var (spot, reach) = (prop.Position.XZ, prop.Footprint + PropSight.Verge);
        return layout.Trails.Any(trail =>
            trail.Steps is [var first, .., var last]
            && first.DistanceTo(spot) >= reach
            && last.DistanceTo(spot) >= reach
            && trail.Steps.Any(step => step.DistanceTo(spot) < reach)
        );
    }

    /// <summary>Whether the prop hides a stretch of a path from the camera, other than the end of one that leads to it.</summary>
    public static bool HidesPath(Prop prop, IslandLayout layout)
    {
        var reach = prop.Footprint + PropSight.Verge;
        return layout.Trails.Any(trail =>
            PropSight.Hides(prop, trail.Steps.Where(step => !LeadsTo(trail, step, prop, reach)))
        );
    }

    // The last stretch of a path that ends at a landmark runs up to its foot, where it cannot help hiding the hero.
    private static bool LeadsTo(LaidTrail trail, Circle step, Prop prop, float reach)
    {
        var spot = prop.Position.XZ;
        var end = new[] { trail.Steps[0], trail.Steps[^1] }.FirstOrDefault(end =>
            end.DistanceTo(spot) < reach + LandmarkApproach
        );
        return end != default && Vector2.Distance(end.Centre, step.Centre) < LandmarkApproach + reach;
    }

    /// <summary>The props placed by hand, which come first in the layout, with the entry that placed each.</summary>
    private static IEnumerable<(Prop Prop, PropPlacement Placement)> HandPlaced(Island island, IslandLayout layout) =>
        island
            .Props.SelectMany(placement => placement.At.Select(_ => placement))
            .Select((placement, index) => (layout.Props[index], placement));

    // A gap that the paths close is a wall; one that they leave open must let the hero through.
    private static void ReportNarrowGaps(
        ContentCheck check,
        Island island,
        IslandLayout layout,
        float width,
        float shut
    )
    {
        if (width > PropSight.NarrowestPass)
            check.Report(
                island.Object,
                $"The hero, {width:0.##} wide, cannot pass the narrowest gap that props may leave."
            );
        // A gap beside a prop placed by hand is told at the line that placed it, where it is mended.
        var placements = HandPlaced(island, layout).Select(pair => pair.Placement).ToArray();
        var blocking = layout
            .Props.Select((prop, index) => (Prop: prop, Index: index))
            .Where(entry => entry.Prop.Footprint > 0 && entry.Prop.Position.Y >= 0)
            .ToList();
        for (var i = 0; i < blocking.Count; i++)
        {
            for (var j = i + 1; j < blocking.Count; j++)
            {
                var (one, other) = (blocking[i].Prop, blocking[j].Prop);
                if (!PropSight.LeaveNarrowGap(one, other, shut))
                    continue;
                var gap = Vector2.Distance(one.Position.XZ, other.Position.XZ) - one.Footprint - other.Footprint;
                var placement = new[] { blocking[i].Index, blocking[j].Index }
                    .Where(index => index < placements.Length)
                    .Select(index => placements[index])
                    .FirstOrDefault();
                check.Report(
                    (object?)placement ?? island.Object,
                    $"'{one.Model.Address}' at ({one.Position.X:0.#}, {one.Position.Z:0.#}) and '{other.Model.Address}' at ({other.Position.X:0.#}, {other.Position.Z:0.#}) leave a gap of {gap:0.##}, open to walking but narrower than {PropSight.NarrowestPass:0.##}."
                );
            }
        }
    }
}
