using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Icons;

namespace Orvane.Game.World.Banner;

/// <summary>A row that tells what a place's enemies attack with, or what they are weak to.</summary>
public sealed class IslandNotificationMapInfoView : Component
{
    public const string WeaknessKey = "ISLAND_WEAKNESS";
    public const string AttackKey = "ISLAND_ATTACK";

    [Authored]
    private Image icon = null!;

    [Authored]
    private Label text = null!;

    [Inject]
    private IconStyleConfig iconStyle = null!;

    public void Setup(WeaponType weaponType, string key, Color color)
    {
        text.Text = LocalizationStrings.Get(key);
        text.Color = color;
        var style = iconStyle.ResistStyle(weaponType);
        icon.Sprite = key == WeaknessKey ? style.Effective.Medium : style.Ineffective.High;
    }
}
