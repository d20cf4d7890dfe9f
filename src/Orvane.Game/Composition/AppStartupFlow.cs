using Orvane.Game.Events;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Services.Backend;

namespace Orvane.Game.Composition;

/// <summary>What happens once at every launch, after the game's first frame.</summary>
public readonly struct AppStartupFlow : IFlow;

/// <summary>Catches up on what passed while the game was not running.</summary>
public sealed class AppStartupFlowRunner : IFlowRunner<AppStartupFlow>
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    public async Task Execute(AppStartupFlow flow)
    {
        await Wait.NextFrame();
        eventAnalyticsModel.ReportOfflineSkipped(eventsRepository);
        await App.InitiateFlow(new SendMailFlow());
        await App.InitiateFlow(new HubInitFlow());
    }
}
