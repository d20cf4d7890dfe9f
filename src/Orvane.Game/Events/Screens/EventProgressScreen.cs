/*
 * Draws the current event for the progress popups derived from it. EventScreen asks Shown for the
 * event, closes the popup when there is none, and otherwise hands the run to Render here, which
 * fills the labels and icons. The currency and booster lists are bound once, in BindLists, and
 * follow the event from then on. A derived screen adds its own parts by overriding these methods
 * and calling the base.
 */
using Orvane.Game.Events.Boosters;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Events.Widgets;
using Orvane.Game.Player.Icons;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Screens;

/// <summary>What the screens of a running event share: its clock, mobs, enemies' traits, currencies and boosters.</summary>
public abstract class EventProgressScreen : EventScreen
{
    [Authored]
    private Label progressText = null!;

    [Authored]
    private Label timerText = null!;

    [Authored]
    private Label? mobCountText = null;

    [Authored]
    private Image resistIcon = null!;

    [Authored]
    private Image weaponIcon = null!;

    [Authored]
    private SceneObject currenciesContainer = null!;

    [Authored]
    private EventCurrencyView currencyViewPrefab = null!;

    [Authored]
    private SceneObject boostersContainer = null!;

    [Authored]
    private EventBoosterView boosterViewPrefab = null!;

    [Inject]
    private IconStyleConfig iconStyle = null!;

    [Inject]
    private EnemiesModel enemies = null!;

    // In whole seconds, so that the screen is drawn once a second and not every frame.
    private Computed<int> secondsLeft = null!;

    protected override EventModel? Shown => Events.CurrentEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The cast drops the fraction, so 59.9 seconds left counts as 59. Render reads this field,
        // so it must be set before the first drawing.
        secondsLeft = new(Lifetime, () => (int)Events.TimeUntilScheduledEventEnds.TotalSeconds);
    }

    protected override void BindLists()
    {
        // Both lists ask for Shown inside the lambda and hold no run, because this binding is made
        // once and must serve later events too.
        new ViewContainer<EventCurrencyView, string>(currenciesContainer, currencyViewPrefab)
            .BindTo(Lifetime, () => Shown?.Def.Currencies)
            .Setup((row, key) => row.Setup(key));
        new ViewContainer<EventBoosterView, EventBoosterModel>(boostersContainer, boosterViewPrefab)
            .BindTo(Lifetime, () => Shown?.Boosters)
            .Setup((card, booster) => card.Setup(booster));
    }

    protected override void Render(EventModel run)
    {
        progressText.Text = EventTexts.Progress(run);
        timerText.Text = $"{EventStyle.TimeSprite.Tag} {EventTexts.Seconds(secondsLeft.Value)}";
        resistIcon.Sprite = iconStyle.ResistStyle(run.Data.ResistType.Value).Effective.Medium;
        weaponIcon.Sprite = iconStyle.ResistStyle(run.Data.WeaponType.Value).Ineffective.High;

        // The query is lazy and runs once for each sum. Two spawners holding 3 of 5 and 4 of 5
        // give 7 and 10. Where the label is absent, the null-conditional assignment skips the sums
        // as well.
        var mobs = enemies.SpawnersOf(run.Key, EventUnitType.Mob);
        mobCountText?.Text = EventTexts.With(
            "EVENT_MOB_COUNT",
            mobs.Sum(spawner => spawner.CurrentCount),
            mobs.Sum(spawner => spawner.MaxCount)
        );
    }
}
