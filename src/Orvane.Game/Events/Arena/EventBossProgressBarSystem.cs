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

    public BossHuntProgressView? GetProgressView() => currentProgressView;

    public override void OnAwake() => template = Content.FindTemplate(WidgetAddress)?.Find<BossHuntProgressView>();

    public override void OnUpdate(float deltaTime)
    {
        if (eventsRepository.CurrentEvent is not { } run || gateSystem.GetGateForEvent(run.Key) is not { } gate)
            RemoveWidget();
        else if (!gate.IsOpened && gate != currentGate)
            CreateWidget(gate);
    }

    public override void Dispose() => RemoveWidget();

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
        if (currentProgressView.Exists())
        {
            currentProgressView.Cleanup();
            worldCanvas.Unpin(currentProgressView, currentGate!.ProgressBarAnchor);
        }
        (currentProgressView, currentGate) = (null, null);
    }
}
