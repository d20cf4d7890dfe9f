/*
 * Sets a sprite and its amount text together, and switches the image off when there is no sprite
 * to draw.
 */
namespace Orvane.Game.Meta.Rewards;

/// <summary>A picture with an amount.</summary>
public sealed class RewardLook
{
    public SceneObject Root { get; set; } = null!;
    public Image Icon { get; set; } = null!;
    public Label Amount { get; set; } = null!;

    public void Fill(Sprite? sprite, string amount)
    {
        Icon.Sprite = sprite;
        Icon.Enabled = sprite is not null;
        Amount.Text = amount;
    }
}
