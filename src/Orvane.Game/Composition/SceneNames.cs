namespace Orvane.Game.Composition;

/// <summary>The game's two scenes.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Main = "Main";
}
