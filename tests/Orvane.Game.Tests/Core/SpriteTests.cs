/*
 * Loads every SVG under the sprites folder into one image on a small canvas and compares each
 * snapshot with one taken while the image had no sprite. Equal bytes mean that the sprite drew
 * nothing.
 */
using Orvane.Engine.Tests;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Game.Tests.Core;

public sealed class SpriteTests : EngineTest
{
    [Fact]
    public void Every_sprite_draws_something()
    {
        Run.Provide(new ContentLibrary(TestGame.Content, GameContent.Types));
        Viewport.Size = new Vector2(64, 36);
        var image = new SceneObject("Sprite", new SceneObject().Add<Canvas>().Object).Add<Image>();
        using var blank = UiSnapshot.Take();

        Assert.All(
            TestGame.Content.AddressesUnder("sprites", ".svg"),
            address =>
            {
                image.Sprite = Content.Load<Sprite>(address);
                using var picture = UiSnapshot.Take();
                Assert.NotEqual(blank.Bytes, picture.Bytes);
            }
        );
    }
}
