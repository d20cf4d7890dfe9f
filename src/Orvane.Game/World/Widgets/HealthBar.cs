using System.Text;
using Orvane.Game.Events;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Player;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Widgets;

/// <summary>A unit's health over its head. An enemy's bar also shows what it drops and what it resists.</summary>
public sealed class HealthBar : Component
{
    private const float DangerRefreshSeconds = 0.5f;

    // How see-through an enemy's bar is while it lies over the hero's body, and how fast it fades either way, in alpha
    // a second: as the markers of places do.
    private const float AlphaOverHero = 0.3f;
    private const float FadeSpeed = 6;

    [Authored]
    private Image progress = null!;

    [Authored]
    private Label text = null!;

    [Authored]
    private Label drops = null!;

    [Authored]
    private Label resists = null!;

    [Authored]
    private Fader shade = null!;

    /// <summary>Shown inside an enemy's bar while the enemy is too strong for the hero.</summary>
    [Authored]
    private SceneObject? danger;

    /// <summary>The fill's colour while the enemy is too strong.</summary>
    [Authored]
    private Color dangerColor = Color.Red;

    private UnitCore? unit;
    private ResistsPlace resistsAt = ResistsPlace.Beside;
    private double previousHealth;
    private Color fillColor;
    private float dangerTimer;
    private float level = 1;

    public UiRect Rect => field ??= Object.Get<UiRect>();

    /// <summary>The unit whose health it shows, if it shows one.</summary>
    public UnitCore? Unit => unit;

    /// <summary>The currency that a unit of the running event carries.</summary>
    public static (string Key, float Amount) GetEventCurrency(EnemyUnit enemy) =>
        enemy.EventUnitReward is { } variant
        && GameContext.Get<EventsRepository>().IsRunning(enemy.Config.EventDef?.Key)
            ? (variant.CurrencyKey, variant.CurrencyAmount)
            : ("", 0);

    public void Initialize(UnitCore shown)
    {
        unit = shown;
        level = 1;
        RenderHealth();
        RenderDrops();
        RenderDanger();
    }

    public void RenderHealth()
    {
        if (unit is null)
            return;
        previousHealth = unit.CurrentHealth;
        progress.FillAmount = (float)(unit.CurrentHealth / unit.GetStatValue(StatType.Health));
        text.SetText(unit.CurrentHealth.FormatNonAlloc());
    }

    public void RenderDrops()
    {
        if (unit is not EnemyUnit enemy)
            return;
        var icons = GameContext.Get<IconStyleConfig>();
        drops.Text = DropsText(enemy, icons);
        resists.Text = ResistsText(enemy, icons);
    }

    /// <summary>Where the line of drops lies on screen; null when it is empty.</summary>
    public UiBox? DropsFootprint() => drops.Text.Length == 0 ? null : ScreenBoxes.Words(drops);

    /// <summary>Where the bar lies on screen with its health number and its resist icons, if they show.</summary>
    public UiBox Footprint()
    {
        var box = ScreenBoxes.Union(Rect.ScreenBounds, ScreenBoxes.Words(text));
        return ResistsFootprint() is { } icons ? ScreenBoxes.Union(box, icons) : box;
    }

    /// <summary>Where the resist icons lie on screen; null when there are none or they are hidden.</summary>
    public UiBox? ResistsFootprint() =>
        resists.Text.Length == 0 || resistsAt == ResistsPlace.Hidden ? null : ScreenBoxes.Words(resists);

    public ResistsPlace ResistsAt => resistsAt;

    /// <summary>Puts the resist icons at their own side of the bar, at the other side, or nowhere.</summary>
    public void PlaceResists(ResistsPlace place)
    {
        if (place == resistsAt)
            return;
        if ((place == ResistsPlace.Across) != (resistsAt == ResistsPlace.Across))
            Mirror(resists);
        resists.Alpha = place == ResistsPlace.Hidden ? 0 : 1;
        resistsAt = place;
    }

    public bool ShowsDrops => drops.Alpha > 0;

    /// <summary>Shows or hides the line of drops, as a crowd of bars leaves room for it.</summary>
    public void ShowDrops(bool shown) => drops.Alpha = shown ? 1 : 0;

    public bool IsCovered => shade.Alpha == 0;

    /// <summary>How much of the bar shows, from 0 for hidden to 1.</summary>
    public float Alpha => shade.Alpha;

    /// <summary>Whether it is the bar of a creature the hero fights, rather than the hero's own.</summary>
    public bool IsEnemys => unit is EnemyUnit;

    /// <summary>
    /// Hides the whole bar while a button of the HUD lies over it. An enemy's bar over the hero's body fades, so that the
    /// hero reads through it: moved, it would leave its creature. The hero's own bar never fades.
    /// </summary>
    public void Cover(bool covered, bool overHero = false)
    {
        var faded = overHero && IsEnemys;
        level = Scalar.MoveTowards(level, faded ? AlphaOverHero : 1, FadeSpeed * Clock.Delta);
        shade.Alpha = covered ? 0 : level;
    }

    /// <summary>Warns of an enemy that the hero, as it stands, would not beat with health to spare.</summary>
    public void RenderDanger()
    {
        dangerTimer = DangerRefreshSeconds;
        if (danger is null || unit is not EnemyUnit enemy)
            return;
        var tooStrong = EnemyThreat.IsTooStrong(enemy, GameContext.Get<PlayerModel>());
        danger.Active = tooStrong;
        progress.Color = tooStrong ? dangerColor : fillColor;
    }

    protected override void OnCreate() => fillColor = progress.Color;

    protected override void OnLateUpdate()
    {
        if (unit is { CurrentHealth: >= 0 } && unit.CurrentHealth != previousHealth)
            RenderHealth();
        // The hero grows with every kill, and a wounded enemy is less of a threat.
        if ((dangerTimer -= Clock.Delta) <= 0)
            RenderDanger();
    }

    // Turns a text over to the other side of its parent, as in a mirror.
    private static void Mirror(Label label)
    {
        var rect = label.Rect;
        var (anchorMin, anchorMax) = (rect.AnchorMin, rect.AnchorMax);
        rect.AnchorMin = anchorMin with { X = 1 - anchorMax.X };
        rect.AnchorMax = anchorMax with { X = 1 - anchorMin.X };
        rect.Pivot = rect.Pivot with { X = 1 - rect.Pivot.X };
        rect.Position = rect.Position with { X = -rect.Position.X };
        label.Align = label.Align switch
        {
            Align.Left => Align.Right,
            Align.Right => Align.Left,
            Align.TopLeft => Align.TopRight,
            Align.TopRight => Align.TopLeft,
            Align.BottomLeft => Align.BottomRight,
            Align.BottomRight => Align.BottomLeft,
            var middle => middle,
        };
    }

    private static string DropsText(EnemyUnit enemy, IconStyleConfig icons)
    {
        var line = new StringBuilder();
        if (enemy.ItemReward is { } item)
            line.Append(item.Icon.Tag);
        if (GetEventCurrency(enemy) is (var currency, > 0 and var amount))
            line.Append(
                $"+{amount.ToPlayerText()}{GameContext.Get<EventStyleConfig>().GetCurrencyStyle(currency).Sprite.Tag}"
            );
        foreach (var reward in enemy.StatRewards)
            line.Append(reward).Append(icons.StatSprite(reward.StatType).Tag);
        return line.ToString();
    }

    private static string ResistsText(EnemyUnit enemy, IconStyleConfig icons) =>
        string.Concat(
            enemy.ArmorConfig?.Armors.Select(armor => icons.ResistStyle(armor.Type).Find(armor.Resist)?.Tag) ?? []
        );
}
