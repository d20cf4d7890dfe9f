using Orvane.Engine.Tests;

namespace Orvane.Game.Tests.Core;

/// <summary>A run with a canvas, and content that can name the game's components and the tests' own.</summary>
public abstract class ViewTest : EngineTest
{
    protected ViewTest()
    {
        Canvas = new SceneObject("Canvas");
        Canvas.Add<Canvas>();
    }

    protected SceneObject Canvas { get; }

    /// <summary>Puts a template on the canvas.</summary>
    protected SceneObject Show(string yaml, params (string File, string Text)[] others)
    {
        var types = new ContentTypes(typeof(View).Assembly, GetType().Assembly);
        Run.Provide(new ContentLibrary(ContentFolder.Of([("shown.yaml", yaml), .. others]), types));
        return Scene.Instantiate(Content.LoadTemplate("shown"), Canvas);
    }
}
