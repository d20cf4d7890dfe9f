namespace Orvane.Game.World.Widgets;

public static class SpriteTags
{
    extension(Sprite sprite)
    {
        /// <summary>The rich text that shows the sprite in a line.</summary>
        public string Tag => $"<sprite name={sprite.Name}>";
    }
}
