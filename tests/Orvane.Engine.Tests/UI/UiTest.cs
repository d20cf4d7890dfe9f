/*
 * Gives the UI tests their screen, two known sprites and a way to compare positions. Show has to
 * come first, since it sets Root, which the indexer, Rect and AssertAt search by name.
 */
using Orvane.Engine.Graphics;

namespace Orvane.Engine.Tests.UI;

/// <summary>Builds a canvas from YAML in a window of the design size, where a unit is a pixel.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Left without its closing bracket so that a sprite can add attributes such as data-slice.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'";

    protected SceneObject Root { get; private set; } = null!;

    /// <summary>
    /// Finds inactive objects too, which lets tests switch on what the YAML starts hidden.
    /// </summary>
    protected SceneObject this[string name] => Root.FindDescendant(name)!;

    protected void Show(string children)
    {
        // The window gets its size before the canvas is created, and the closing Step lays it out,
        // so positions can be read at once.
        Viewport.Size = Canvas.DesignSize;
        // Further lines are indented by two spaces to stay under children, so the text passed in
        // must begin at column 0.
        UseContent(
            ("screen.yaml", $"components: {{ Canvas: }}\nchildren:\n  {children.ReplaceLineEndings("\n  ")}"),
            ("sprites/white.svg", $"{Svg}><rect width='100' height='100' fill='#FFF'/></svg>"),
            (
                "sprites/framed.svg",
                $"{Svg} data-slice='20'><rect width='100' height='100' fill='#F00'/><rect x='10' y='10' width='80' height='80' fill='#00F'/></svg>"
            )
        );
        Root = Scene.Instantiate(Content.LoadTemplate("screen"));
        Step();
    }

    protected UiRect Rect(string name) => this[name].Get<UiRect>();

    /// <summary>
    /// Takes screen pixels, not canvas units; the two differ once the window is not of the design
    /// size.
    /// </summary>
    protected void AssertAt(string name, float left, float bottom, float width, float height)
    {
        var box = Rect(name).ScreenBounds;
        Assert.Equal(
            [left, bottom, width, height],
            [box.Min.X, box.Min.Y, box.Size.X, box.Size.Y],
            (a, b) => Math.Abs(a - b) < 0.01f
        );
    }
}
