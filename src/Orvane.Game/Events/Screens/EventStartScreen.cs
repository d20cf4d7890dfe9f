/*
 * Takes the scheduled event from a click on the start button to a running event. StartEvent checks
 * that a difficulty is chosen, asks IsReadyToStart, which a derived screen may override, then
 * starts the event and closes the popup. IsStartingEvent stays true across the awaits, so that
 * derived screens can refuse changes meanwhile.
 */
using Orvane.Game.World.Banner;

namespace Orvane.Game.Events.Screens;

/// <summary>What the start screens of both kinds of event share: the enemies' traits, and the start itself.</summary>
public abstract class EventStartScreen : EventScreen
{
    [Authored]
    private Button startEventButton = null!;

    [Authored]
    private IslandNotificationMapInfoView weaknessInfo = null!;

    [Authored]
    private IslandNotificationMapInfoView attackInfo = null!;

    [Authored]
    private Color weaknessColor = Color.White;

    [Authored]
    private Color attackColor = Color.White;

    protected bool IsStartingEvent { get; private set; }

    protected override EventModel? Shown => Events.ScheduledEvent;

    public override void Initialize()
    {
        base.Initialize();
        Injector.InjectInto(weaknessInfo);
        Injector.InjectInto(attackInfo);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        startEventButton.Clicked += () => StartEvent().Forget();
    }

    protected void ShowEnemyTraits(EventModel run)
    {
        weaknessInfo.Setup(run.Data.ResistType.Value, IslandNotificationMapInfoView.WeaknessKey, weaknessColor);
        attackInfo.Setup(run.Data.WeaponType.Value, IslandNotificationMapInfoView.AttackKey, attackColor);
    }

    private async Task StartEvent()
    {
        // A click during a start is dropped. The run is captured here, so the event started is the
        // one checked, whatever Shown returns after an await.
        if (IsStartingEvent || Shown is not { IsDifficultySelected: true } run)
            return;

        (IsStartingEvent, startEventButton.Interactable) = (true, false);
        try
        {
            // This return still passes through the finally block, which frees the button, but it
            // skips Close, so the popup stays open for another try. An exception from either await
            // has the same effect.
            if (!await IsReadyToStart(run))
                return;
            await Events.StartEventAsync(run.Key);
        }
        finally
        {
            (IsStartingEvent, startEventButton.Interactable) = (false, true);
        }
        Close();
    }

    /// <summary>Whether the run may start as shown. A screen that must first show something new says no.</summary>
    protected virtual Task<bool> IsReadyToStart(EventModel run) => Task.FromResult(true);
}
