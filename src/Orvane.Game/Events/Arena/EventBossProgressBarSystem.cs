using Orvane.Game.Events.Widgets;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Events.Arena;

/// <summary>Keeps the widget with the stages over the shut gate of the running event.</summary>
public sealed class EventBossProgressBarSystem : SystemBase
{
    private const string WidgetAddress = "ui/events/boss_hunt";

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventBossGateSystem gateSystem = null!;

    [Inject]
    private DynamicWorldCanvas worldCanvas = null!;

    private BossHuntProgressView? template;
    private BossHuntProgressView? currentProgressView;
    private EventBossGate? currentGate;
    private string? lastActiveEventKey;

    public BossHuntProgressView? GetProgressView() => currentProgressView;

    public override void OnAwake() => template = Content.FindTemplate(WidgetAddress)?.Find<BossHuntProgressView>();

    public override void OnUpdate(float deltaTime)
    {
        if (eventsRepository.CurrentEvent is not { } run)
        {
            RemoveWidget();
            return;
        }

        // A new run brings back a widget that the last one hid when its gate opened.
        if (run.Key != lastActiveEventKey)
        {
            lastActiveEventKey = run.Key;
            if (currentProgressView.Exists())
                currentProgressView.Show();
        }

        if (gateSystem.GetGateForEvent(run.Key) is not { } gate)
            RemoveWidget();
        else if (!gate.IsOpened && (gate != currentGate || !currentProgressView.Exists()))
            CreateWidget(gate);
    }

    public override void Dispose()
    {
        RemoveWidget();
        base.Dispose();
    }

    private void CreateWidget(EventBossGate gate)
    {
        RemoveWidget();
        if (template is null)
            return;
        currentGate = gate;
        currentProgressView = worldCanvas.CreatePinned(template, gate.ProgressBarAnchor);
        Injector.InjectInto(currentProgressView);
        currentProgressView.Initialize();
        currentProgressView.Show();
    }

    private void RemoveWidget()
    {
        // The anchor is let go also when the widget has gone by itself, and the widget also when its gate has.
        if (currentGate.Exists())
            worldCanvas.RemoveTarget(currentGate.ProgressBarAnchor);
        if (currentProgressView.Exists())
        {
            currentProgressView.Cleanup();
            worldCanvas.Despawn(currentProgressView);
        }
        (currentProgressView, currentGate) = (null, null);
    }
}
