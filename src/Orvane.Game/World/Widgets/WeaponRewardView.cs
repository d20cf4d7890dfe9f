/*
 * Fills the banner in Setup and plays it out in OnUpdate, where one timer counting down drives
 * whether the root shows, how far the texts have floated and how much the banner has faded.
 * OnCreate registers the component in GameContext and records the position that the float is
 * measured from. A Setup that comes during a showing replaces the contents and restarts the timer,
 * unless Disabled is set.
 */
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.World.Widgets;

/// <summary>The banner for a new item, or for one that has gained levels. The rarer the item, the longer it stays.</summary>
public sealed class WeaponRewardView : Component
{
    private const float CommonSeconds = 2.5f;
    private const float SecondsPerRarity = 0.5f;
    private const float RaysDegreesPerSecond = 60;
    private const float TextFloatDistance = 30;
    private const float TextFloatSeconds = 3;
    private const float TextFadeStart = 0.7f;
    private const string LevelUpSprite = "<sprite name=atlas_42>";
    private static readonly Vector2 ValueOffset = new(0, -60);

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private InventoryItemView view = null!;

    [Authored]
    private Transform raysRoot = null!;

    [Authored]
    private List<Image> rays = [];

    [Authored]
    private Label levelUpText = null!;

    [Authored]
    private Label damageText = null!;

    [Authored]
    private Fader group = null!;

    [Inject]
    private ItemsProvider itemsProvider = null!;

    private Vector2 textStartPos;
    private float timer;

    /// <summary>Set while another screen shows the item's arrival.</summary>
    public bool Disabled { get; set; }

    /// <param name="upgrade">Whether the item was owned before, at <paramref name="previousLevel"/>.</param>
    public void Setup(ItemModel model, int previousLevel, bool upgrade)
    {
        // Returns before the timer is touched, so the item is dropped rather than queued, and a
        // banner already running plays on.
        if (Disabled)
            return;

        timer = CommonSeconds + SecondsPerRarity * (int)model.Config.Rarity;
        view.Initialize(model, enableNotification: false);
        foreach (var ray in rays)
            ray.Color = itemsProvider.GetRarityColor(model.Config.Rarity);

        levelUpText.Text = upgrade
            ? LevelUpSprite + LocalizationStrings.Get("REWARD_LEVEL_UP") + LevelUpSprite
            : LocalizationStrings.Get("REWARD_NEW_WEAPON");
        damageText.Text = upgrade ? GainText(model, previousLevel) : "";
    }

    protected override void OnCreate()
    {
        GameContext.Set(this);
        // Taken before OnUpdate moves the label; each frame's position is worked out from it
        // afresh, so the float does not build up from one banner to the next.
        textStartPos = levelUpText.Rect.Position;
    }

    protected override void OnUpdate()
    {
        root.Active = timer >= 0;
        if (!root.Active)
            return;

        timer -= Clock.Delta;
        raysRoot.LocalRotation *= Rotations.Around(Vector3.Forward, RaysDegreesPerSecond * Clock.Delta);
        // Tied to the time left, so banners of any length end about 30 above the start position:
        // one of 3.5 seconds begins about 5 below it, one of 2.5 about 5 above.
        levelUpText.Rect.Position = textStartPos + Vector2.UnitY * TextFloatDistance * (1 - timer / TextFloatSeconds);
        damageText.Rect.Position = levelUpText.Rect.Position + ValueOffset;
        // Opaque until the last 0.7 seconds, then fading evenly: 0.35 seconds left give an alpha
        // of 0.5.
        group.Alpha = Scalar.Clamp01(timer / TextFadeStart);
    }

    private static string GainText(ItemModel item, int previousLevel)
    {
        // The new value is the item's current one, so the model must already have its new level
        // when Setup runs.
        var (key, before, now) = item.IsArmor
            ? ("STAT_Armor", item.CalcArmor(previousLevel), item.Armor)
            : ("STAT_Damage", item.CalcDamage(previousLevel), item.Damage);
        return $"{LocalizationStrings.Get(key)} <color=white>{before.Format()} </color>> <color=green>{now.Format()}";
    }
}
