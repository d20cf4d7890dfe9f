namespace Orvane.Game.Core.Dispatch;

/// <summary>
/// Shows what has been queued for the player. Ask for it with <see cref="App.RequestAppUpdateFlow"/>; its runner
/// belongs to the feature that keeps the queue.
/// </summary>
public readonly struct AppUpdateFlow : IFlow;
