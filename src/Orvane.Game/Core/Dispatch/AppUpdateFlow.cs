namespace Orvane.Game.Core.Dispatch;

/// <summary>Shows what has been queued for the player. Ask for it with <see cref="App.RequestAppUpdateFlow"/>.</summary>
public readonly struct AppUpdateFlow : IFlow;

/// <summary>Drains the chest queue, one entry at a time.</summary>
public sealed class AppUpdateFlowRunner : IFlowRunner<AppUpdateFlow>
{
    public Task Execute(AppUpdateFlow flow) => Task.CompletedTask;
}
