using Orvane.Engine.Storage;
using Orvane.Game.Configuration;
using Orvane.Platform;

namespace Orvane.Game.Hosting;

/// <summary>Everything that a run of the game takes from outside, apart from its input, which is fed to it frame by frame.</summary>
public sealed record GameOptions
{
    /// <summary>The options of the current run.</summary>
    public static GameOptions Current => Runtime.Current.Get<GameOptions>();

    public required ContentFolder Content { get; init; }

    /// <summary>Where saves and preferences lie. By default nothing outlives the process.</summary>
    public DataFolder Data { get; init; } = DataFolder.InMemory();

    public AppSettings Settings { get; init; } = new();

    /// <summary>Left out, every run gets stand-ins of its own.</summary>
    public PlatformServices? Platform { get; init; }

    /// <summary>What the backend client sends through; left out, the network.</summary>
    public HttpMessageHandler? Http { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }

    /// <inheritdoc cref="RuntimeOptions.InlineWorkers"/>
    public bool InlineWorkers { get; init; }

    /// <summary>Wakes the debug console and the cheats panel.</summary>
    public bool IsDev { get; init; }

    public Action<LogEntry>? Log { get; init; }
}
