/*
 * Mirrors the state of the events on the HUD and turns a click into the popup that fits it. Render
 * chooses between the locked and unlocked looks, and RenderUnlocked switches the parts for
 * waiting, ready, running and finished. OpenScreen makes its own choice at the click by asking the
 * repository again, so it does not depend on what was last drawn.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Player;
using Orvane.Game.Player.Locations;

namespace Orvane.Game.Events.Widgets;

/// <summary>The HUD's way into the live event. It shows where the event stands, and opens the screen that fits.</summary>
public sealed class HudEventButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject lockedState = null!;

    [Authored]
    private SceneObject unlockedState = null!;

    [Authored]
    private SceneObject startsInContainer = null!;

    [Authored]
    private SceneObject timerContainer = null!;

    [Authored]
    private SceneObject finishedContainer = null!;

    [Authored]
    private SceneObject readyContainer = null!;

    [Authored]
    private SceneObject progressContainer = null!;

    [Authored]
    private Label startsInText = null!;

    [Authored]
    private Label progressText = null!;

    [Authored]
    private Label unlocksAtIslandText = null!;

    [Authored]
    private Slider progressSlider = null!;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private PlayerModel player = null!;

    // In whole seconds, so that the text is made once a second and not every frame.
    private Computed<int> secondsShown = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Counts down to the end of the scheduled event, or to the next event when none is
        // scheduled. The cast drops the fraction, so 61.9 seconds counts as 61.
        secondsShown = new(
            Lifetime,
            () =>
                (int)
                    (
                        events.HasScheduledEvent ? events.TimeUntilScheduledEventEnds : events.TimeUntilNextEvent
                    ).TotalSeconds
        );
        button.Clicked += OpenScreen;
    }

    protected override void OnStart() => Initialize();

    protected override void Render()
    {
        unlockedState.Active = events.HasAnyUnlockedEvent;
        lockedState.Active = !unlockedState.Active;
        // Min throws on an empty list, so the count is checked before it is called. With events
        // that need locations 3 and 5, the text names 3, the earliest that unlocks one.
        if (unlockedState.Active)
            RenderUnlocked();
        else if (events.Events.Count > 0)
            unlocksAtIslandText.Text = EventTexts.With(
                "EVENT_UNLOCKS_AT_ISLAND",
                events.Events.Min(model => model.RequiredLocationNumber)
            );
        else
            unlocksAtIslandText.Text = "";
    }

    private void RenderUnlocked()
    {
        // Null until an event has been started, which also hides the progress part below.
        var run = events.StartedEvent;
        // The countdown to the next event shows only when there is no event to show at all, while
        // the timer stays on until an event is completed.
        startsInContainer.Active = events.ShownEvent is null;
        readyContainer.Active = events.HasReadyEvent;
        progressContainer.Active = run is not null;
        finishedContainer.Active = events.HasCompletedEvent;
        timerContainer.Active = !events.HasCompletedEvent;
        startsInText.Text = EventTexts.Seconds(secondsShown.Value);
        // The progress part is hidden in this case, so its text and slider can keep their old
        // values.
        if (run is null)
            return;
        progressText.Text = $"{EventTexts.Percent(run)}%";
        progressSlider.Value = run.ProgressNormalized;
    }

    private void OpenScreen()
    {
        // The order decides which popup wins: a completed event comes before a running one, and
        // that before a ready one. If none exists but some event is unlocked, the click does
        // nothing.
        if (events.CompletedEvent is { } completed)
            Open(completed.Def.EventEndViewKey);
        else if (events.CurrentEvent is { } current)
            Open(current.Def.EventProgressViewKey);
        else if (events.ReadyEvent?.Def is { } ready)
            OpenStart(ready);
        // With nothing to open, a locked button says what opens it. An event already won is still claimed first.
        else if (!events.HasAnyUnlockedEvent)
            GameContext.Get<HintView>().Show(WhatOpensEvents(), RectTransform);
    }

    /// <summary>
    /// Names the location with the lowest required number. The count guards Min against an empty
    /// list, which gets a text of its own.
    /// </summary>
    private string WhatOpensEvents() =>
        events.Events.Count > 0
            ? LocalizationStrings
                .Get("EVENT_OPENS_AT_ISLAND")
                .Replace(
                    "{island}",
                    LocalizationStrings.Get(
                        LocationConfig.NameKeyOf(events.Events.Min(model => model.RequiredLocationNumber))
                    )
                )
            : LocalizationStrings.Get("EVENT_NONE_ON");

    private void OpenStart(EventConfig ready)
    {
        // The flag is set when the tutorial is finished. Until then the tutorial opens first, and
        // the start screen follows from its close callback. If the tutorial does not open, Open
        // returns null and no callback is set.
        if (player.Data.SeenEventTutorial.Value)
            Open(ready.EventStartViewKey);
        else
            Open(ready.EventTutorialViewKey)?.SetUserCloseCallback(() => Open(ready.EventStartViewKey));
    }

    /// <summary>
    /// Hands back the popup so that a caller can attach a close callback to it.
    /// </summary>
    private PopupView? Open(string address) => navigator.Open(address, withBackground: false);
}
