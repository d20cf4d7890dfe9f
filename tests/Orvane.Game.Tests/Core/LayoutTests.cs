/*
 * Builds small layouts from YAML, steps the frame loop and checks the sizes, positions and meshes
 * that come out. Shared anchors in the template keep the three flow cells identical.
 */
using Orvane.Game.Core.Layout;
using Orvane.Game.Core.Rendering;

namespace Orvane.Game.Tests.Core;

public sealed class LayoutTests : ViewTest
{
    // Three cells of 100 (at least 60) in a width of 250: two rows, or one at the minimum.
    [Theory]
    [InlineData(300, 100, 0, -55)]
    [InlineData(180, 92, 0, -58)]
    [InlineData(40, 60, 70, -10)]
    public void A_flow_centres_its_rows_and_shrinks_its_cells_to_fit(float height, float cell, float lastX, float lastY)
    {
        var flow = Show(
            $$"""
            rect: { size: [250, {{height}}] }
            components: { AdaptiveFlowLayout: }
            children:
              A: &cell { components: { LayoutItem: { min: 60, preferred: 100 } } }
              B: *cell
              C: *cell
            """
        );
        Step();

        // The third cell tells the cases apart. With two rows it is alone in the lower one, so its
        // x is 0; at full size the row centres are 110 apart, a cell of 100 and a gap of 10, hence
        // -55. In one row of 60s it sits 60 + 10 to the right of the middle.
        var last = flow.Children[^1];
        Assert.Equal(cell, last.Get<UiRect>().Width, 2);
        Assert.Equal(lastX, last.Transform.LocalPosition.X, 2);
        Assert.Equal(lastY, last.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_driven_rectangle_follows_the_width_of_its_row()
    {
        var frame = Show(
            """
            rect: { size: 50 }
            components: { LayoutGroupDrivenSize: { layoutRoot: Row, extraSize: 20 } }
            children:
              Row: { components: { Row: { spacing: 0 } }, children: { A: { rect: { size: 100 } }, B: { rect: { size: 30 } } } }
            """
        );
        Step(2);
        // The row's 100 + 30 plus the extra 20, in place of the frame's own 50.
        Assert.Equal(150, frame.Get<UiRect>().Width);

        frame.FindDescendant("B")!.Active = false;
        Step(2);
        // An inactive child no longer counts, which leaves 100 + 20.
        Assert.Equal(120, frame.Get<UiRect>().Width);
    }

    [Fact]
    public void A_localised_text_follows_the_language_and_resizes_its_parent_at_once()
    {
        var row = Show(
            """
            rect: { size: [0, 50], fit: Width }
            components: { Row: }
            children: { Text: { components: { LocalizedText: { key: HI }, TextLayoutUpdater: } } }
            """,
            ("text/en/a.yaml", "HI: Hi"),
            ("text/ru/a.yaml", "HI: Здравствуйте")
        );
        Texts.Locale = "en";
        Step();
        var narrow = row.Get<UiRect>().Width;

        // No step follows: both the text and the parent's width have to change within this
        // assignment.
        Texts.Locale = "ru";

        Assert.Equal("Здравствуйте", row.FindBelow<Label>()!.Text);
        Assert.True(row.Get<UiRect>().Width > narrow * 2);
    }

    /// <summary>
    /// For three sides, a filled shape uses its corners alone, 3 vertices and 3 - 2 = 1 triangle. A
    /// ring has an outer and an inner vertex per corner and two triangles per side, so 6 and 6.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 6, 6)]
    public void A_polygon_is_a_fan_or_a_ring(bool isFilled, int vertices, int triangles)
    {
        var polygon = new SceneObject().Add(
            new PolygonGenerator
            {
                IsFilled = isFilled,
                PolygonRadius = 2,
                CenterRadius = 1,
            }
        );
        // Lets a mesh be built with the default number of sides first, so the change below has to
        // rebuild it.
        Step();
        polygon.PolygonSides = 3;
        Step();

        var mesh = polygon.Object.Get<MeshView>().Mesh;
        Assert.Equal((vertices, triangles), (mesh.Vertices.Length, mesh.TriangleCount));
    }
}
