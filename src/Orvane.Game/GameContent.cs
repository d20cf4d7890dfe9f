namespace Orvane.Game;

/// <summary>What ties the game's classes to its content files.</summary>
public static class GameContent
{
    /// <summary>The components, assets and rules that content can name.</summary>
    public static ContentTypes Types { get; } = new(typeof(GameContent).Assembly);
}
