/*
 * Sets up an island, a pillar and a camera in code, draws them in a 640 by 360 test window, and
 * judges the result by pixel colours and draw costs. The constructor builds the stage afresh for
 * each test, because xUnit makes a new instance every time. Tests name points relative to Origin,
 * and At and Around project them through the camera to find the pixels to read. The expected
 * colours are wide ranges, so they tell light from shadow or one surface from another without
 * fixing exact shades.
 */
using Orvane.Engine.Islands;
using Orvane.Engine.Loop;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

/// <summary>Looks at single pixels of a small stage that is built in code.</summary>
public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Stage offset that Place callers and the pixel lookups share. Points in the tests are
    /// relative to it, so a thing placed without it falls outside the picture.
    /// </summary>
    private static readonly Vector3 Origin = new(200, 0, -300);

    private readonly Runtime run = Runtime.Start();
    private readonly TestWindow window;
    private readonly Camera camera;
    private readonly ModelView pillar;

    public RenderingTests()
    {
        window = new TestWindow(640, 360);
        // The interface is kept out of the picture so that it cannot cover a sampled pixel.
        window.Window.ShowsInterface = false;
        // Both ground colours are the same green, and the island below gets no tufts or flowers,
        // so a ground pixel differs only by its lighting.
        var palette = new IslandPalette
        {
            Ground = Color.Green,
            GroundLight = Color.Green,
            Sea = Color.Blue,
        };
        // A diamond reaching 8 units from the centre: a point is on land while |x| + |z| is below
        // 8. So (3, 0, 1) is ground and (-20, 0, -4) is sea.
        List<Vector2> outline = [new(8, 0), new(0, 8), new(-8, 0), new(0, -8)];
        Place("Island", Origin)
            .Add(
                new Island
                {
                    Outline = outline,
                    Palette = palette,
                    Tufts = 0,
                    Flowers = 0,
                }
            );
        // The box is 6 high and centred at height 3, so it stands on the ground and its
        // camera-side face lies at z = 1.
        var model = new ModelRecipe
        {
            Shapes =
            [
                new()
                {
                    Box = new(2, 6, 2),
                    At = new(0, 3, 0),
                    Color = "#C00",
                },
            ],
        };
        pillar = Place("Pillar", Origin).Add(new ModelView { Model = model });
        camera = Place("Camera", Origin + new Vector3(0, 26, 18)).Add(new Camera());
        camera.Transform.LookAt(Origin);
        // The first test switches this volume off through PostProcessVolume.Current, which needs
        // one to exist.
        camera.Object.Add<PostProcessVolume>();
    }

    public void Dispose()
    {
        // The window goes first, while the runtime it was opened under is still there.
        window.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Things_show_where_the_camera_says_with_shadows_and_flashes()
    {
        // In order: the pillar's front, ground in the pillar's shadow, open ground on the other
        // side, and sea beyond the outline.
        var (face, shaded, lit, water) = (
            new Vector3(0, 3, 1),
            new Vector3(-3, 0, -1),
            new Vector3(3, 0, 1),
            new Vector3(-20, 0, -4)
        );
        using var high = window.Capture("stage_high");
        Assert.True(At(high, face) is { Red: > 120, Green: < 30 });
        Assert.True(At(high, lit) is { Green: > 220, Red: < 30 });
        Assert.True(At(high, shaded).Green is > 120 and < 190);
        Assert.True(At(high, water) is { Blue: > 200, Red: < 90 });

        // Without shadows the shaded point must turn as bright as open ground. The flash is what
        // lifts the face's green above 110, since the pillar's own colour #C00 has no green.
        Quality.Shadows = false;
        PostProcessVolume.Current!.Enabled = false;
        pillar.Flash = Color.Grey;
        using var low = window.Capture("stage_low");
        Assert.True(At(low, face) is { Red: > 240, Green: > 110 });
        Assert.True(At(low, shaded).Green > 220);
    }

    [Fact]
    public void What_is_kept_in_sight_shows_as_a_figure_only_where_something_hides_it()
    {
        // A yellow wall before the pillar's left half, between it and the camera.
        var wall = new ModelRecipe
        {
            Shapes =
            [
                new()
                {
                    Box = new(3, 9, 1),
                    At = new(-1.5f, 4.5f, 3),
                    Color = "#DD0",
                },
            ],
        };
        Place("Wall", Origin).Add(new ModelView { Model = wall });
        // The wall spans x from -3 to 0. Seen from the camera at x = 0, the point at x = -0.5 lies
        // behind it and the one at x = 0.5 stays clear.
        var (hidden, open) = (new Vector3(-0.5f, 3, 1), new Vector3(0.5f, 3, 1));

        foreach (var shadows in new[] { true, false })
        {
            Quality.Shadows = shadows;
            foreach (var kept in new[] { false, true })
            {
                pillar.ShowsThrough = kept;
                using var picture = window.Capture($"kept_in_sight_{(shadows ? "high" : "low")}_{kept}");
                var (behind, inView) = (Around(picture, hidden), At(picture, open));
                Assert.True(inView is { Red: > 120, Green: < 30, Blue: < 30 }, $"the open half is {inView}");
                // Unkept, the hidden half shows the yellow wall, with high red and little blue.
                // Kept in sight, the figure drawn over the wall brings blue up and red down.
                Assert.True(
                    kept ? behind is { Blue: > 80, Red: < 150 } : behind is { Red: > 150, Blue: < 40 },
                    $"the hidden half is {behind}, kept in sight: {kept}, shadows: {shadows}"
                );
            }
        }
    }

    [Fact]
    public void A_crowd_adds_no_draw_calls_and_what_is_out_of_view_adds_nothing()
    {
        // The baseline must be taken before the copies are made, as the assertion compares against
        // it.
        var (calls, triangles) = Cost();
        for (var i = 0; i < 50; i++)
        {
            // These copies stand at most 4.9 units to the right, in view. Those of the next line
            // are 200 units away, and must add no triangles.
            Scene.Instantiate(pillar, position: Origin + new Vector3(i * 0.1f, 0, 0));
            Scene.Instantiate(pillar, position: Origin + new Vector3(200, 0, i));
        }

        // Once for the shadow and once for the picture.
        Assert.Equal((calls, triangles + 2 * 50 * pillar.Model!.Rig.Whole.TriangleCount), Cost());

        (int, int) Cost()
        {
            // The costs are read after a whole frame is drawn and presented, so they describe the
            // scene as it is now.
            window.Window.Draw();
            window.Window.Present();
            return (window.Window.WorldCost.DrawCalls, window.Window.WorldCost.Triangles);
        }
    }

    // The figure of what is kept in sight takes every other pixel, so it is judged by a few pixels' mean.
    private SKColor Around(SKBitmap picture, Vector3 point)
    {
        var pixel = camera.WorldToScreen(Origin + point);
        // Screen y counts from the bottom and bitmap rows from the top, so y = 0 in a picture 360
        // high is row 359.
        var (x, y) = ((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
        var (red, green, blue) = (0, 0, 0);
        // Offsets -2 to 1 each way give 4 x 4 = 16 pixels, the divisor below. The sums are ints
        // because 16 bytes added up would overflow one.
        for (var down = -2; down < 2; down++)
        for (var across = -2; across < 2; across++)
        {
            var colour = picture.GetPixel(x + across, y + down);
            (red, green, blue) = (red + colour.Red, green + colour.Green, blue + colour.Blue);
        }
        return new SKColor((byte)(red / 16), (byte)(green / 16), (byte)(blue / 16));
    }

    private SKColor At(SKBitmap picture, Vector3 point)
    {
        var pixel = camera.WorldToScreen(Origin + point);
        return picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
    }

    private static SceneObject Place(string name, Vector3 position) =>
        new(name) { Transform = { Position = position } };
}
