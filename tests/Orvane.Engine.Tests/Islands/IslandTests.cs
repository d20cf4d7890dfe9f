/*
 * Checks how an island written in YAML becomes ground, props and walkable area. The constructor
 * registers one tree model and two worlds that differ by a single Lookout; each test instantiates
 * a world and then questions either Nav or the island's Layout. The home island stands at X 100
 * and prop positions are in world space, so a test takes 100 off X before comparing with the
 * YAML's own numbers. The tree placed by hand comes first in Props and the scattered ones follow,
 * which is why several checks skip one.
 */
using Orvane.Engine.Islands;
using Orvane.Engine.Navigation;

namespace Orvane.Engine.Tests.Islands;

public sealed class IslandTests : EngineTest
{
    /// <summary>
    /// The tests repeat numbers from here: the pond at (-10, 0) and the placed tree at (10, 0)
    /// become the world points (90, 0, 0) and (110, 0, 0).
    /// </summary>
    private const string World = """
        components: { NavSurface: }
        children:
          Home:
            position: [100, 0, 0]
            components:
              Island:
                outline: [[20, 0], [14, 14], [0, 20], [-14, 14], [-20, 0], [-14, -14], [0, -20], [14, -14]]
                paths: [{ points: [[0, 0], [0, 20]] }]
                patches: [{ at: [-10, 0], size: 6, blocks: true }]
                props: [{ model: tree, at: [[10, 0]] }]
                scatter: [{ models: [tree], count: 60, shore: [1, 8], clump: 0 }]
            children:
              Camp: { position: [0, 0, -12], components: { Clearing: { radius: 4 } } }
              Bridge: { position: [0, 0, 18], components: { Bridge: { length: 14, section: tree } } }
          Away:
            position: [100, 0, 50]
            components:
              Island: { outline: [[20, 0], [0, 20], [-20, 0], [0, -20]] }
        """;

    /// <summary>
    /// The replacement matches Camp by its six spaces of indentation, counted after the raw string
    /// drops its margin. If the nesting changes, nothing is replaced and both worlds come out the
    /// same.
    /// </summary>
    public IslandTests() =>
        UseContent(
            ("models/tree.yaml", "footprint: 0.5\nshapes: [{ cone: [2, 5] }]"),
            ("world.yaml", World),
            (
                "watched.yaml",
                World.Replace(
                    "      Camp:",
                    "      Lookout: { position: [13, 0, 0], components: { Lookout: {} } }\n      Camp:"
                )
            )
        );

    [Fact]
    public void Ground_and_bridges_can_be_walked_but_not_ponds_props_or_the_sea()
    {
        Scene.Instantiate(Content.LoadTemplate("world"));

        // The way from Camp to the other island has to cross the bridge. The points below are the
        // pond, the placed tree, and the sea 4 to the side of the bridge.
        Assert.True(Nav.IsReachable(new(100, 0, -12), new(100, 0, 50)));
        Assert.All(
            new Vector3[] { new(90, 0, 0), new(110, 0, 0), new(104, 0, 25) },
            point => Assert.False(Nav.TrySnap(point, reach: 0.2f, out _))
        );
    }

    [Fact]
    public void Scattered_props_keep_to_their_band_and_out_of_the_way_and_off_the_shore_and_always_stand_alike()
    {
        var (layout, again) = (Lay(), Lay());

        // Two separate instances are compared, so the scatter must depend on the content alone.
        Assert.Equal(layout.Props, again.Props);
        // At most the 60 scattered trees and the one placed by hand; spots that find no room may
        // lower the count to 40.
        Assert.InRange(layout.Props.Count, 40, 61);
        Assert.All(
            layout.Props.Skip(1).Select(prop => prop.Position.XZ - new Vector2(100, 0)),
            spot =>
            {
                Assert.InRange(spot.Length(), 11, 19.2f);
                Assert.True(Curves.DistanceToSegment(spot, Vector2.Zero, new(0, 20)) > 2);
                // Camp's radius of 4 and the tree's footprint of 0.5 make 4.5, kept both from the
                // spot and from the 2 units behind it toward negative Z.
                Assert.True(Curves.DistanceToSegment(new(0, -12), spot, spot - new Vector2(0, 2)) > 4.5f);
            }
        );

        // A walker sliding along the cliff passes behind each of them rather than being caught against it.
        Assert.All(
            layout.Props.Skip(1),
            prop =>
                Assert.True(
                    Curves.Depth(layout.Outline, prop.Position.XZ) - prop.Footprint - 0.4f >= PropSight.NarrowestPass,
                    $"{prop.Position} pinches the way along the shore."
                )
        );

        static IslandLayout Lay() => Scene.Instantiate(Content.LoadTemplate("world")).FindBelow<Island>()!.Layout;
    }

    [Fact]
    public void Tall_props_that_would_hide_ground_in_sight_are_taken_away_and_the_rest_keep_their_places()
    {
        var plain = Lay("world");
        var watched = Lay("watched");
        // The Lookout's local X of 13 on an island at 100.
        var lookout = new Vector2(113, 0);

        var kept = plain.Props.Where(watched.Props.Contains).ToList();
        // Compares in sequence, so the remaining props must keep their order as well as their
        // places.
        Assert.Equal(watched.Props, kept);
        var gone = plain.Props.Except(kept).ToList();
        Assert.NotEmpty(gone);
        Assert.All(
            gone,
            prop =>
                Assert.InRange(
                    Vector2.Distance(prop.Position.XZ, lookout),
                    0,
                    3 + prop.Size.Y * PropSight.CoverPerHeight + PropSight.Spread(prop)
                )
        );
        // The placed tree is left out because it stands at X 110, exactly 3 from the lookout, and
        // is kept all the same.
        Assert.All(watched.Props.Skip(1), prop => Assert.True(Vector2.Distance(prop.Position.XZ, lookout) > 3));
        Assert.Equal(plain.Props[0], watched.Props[0]);

        IslandLayout Lay(string world) => Scene.Instantiate(Content.LoadTemplate(world)).FindBelow<Island>()!.Layout;
    }
}

/// <summary>Asks that the ground round it stay in sight.</summary>
public sealed class Lookout : Component, IClearing
{
    /// <summary>
    /// Empty, so props missing from the watched world are missing for the sake of sight, not of
    /// reserved ground.
    /// </summary>
    public IEnumerable<Circle> OpenGround => [];

    /// <summary>
    /// The radius is the 3 that the test above measures distances against; change them together.
    /// </summary>
    public IEnumerable<Circle> InSight => [new(Transform.Position.XZ, 3)];
}
