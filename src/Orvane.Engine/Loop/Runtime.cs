using Orvane.Engine.Diagnostics;
using Orvane.Engine.Reactive;
using Orvane.Engine.Scenes;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Loop;

/// <summary>
/// One run of the engine. The window, the tools and the tests all drive it through <see cref="Step"/>. Every static
/// front (<see cref="Clock"/>, <see cref="Scene"/>, <see cref="PerRun{T}"/>) reads the current run, so starting a new
/// one is the only reset there is.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<Action>[] steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly Dictionary<Type, object> provided = [];

    private Runtime(RuntimeOptions options)
    {
        Options = options;
        Logged = options.Log;
        Dice = new Random(options.Seed);
    }

    /// <summary>The run in progress. Before the first <see cref="Start"/> it is an idle one, so plain logic works.</summary>
    public static Runtime Current { get; private set; } = new(new RuntimeOptions());

    public RuntimeOptions Options { get; }

    /// <summary>Ends when the run is disposed.</summary>
    public Lifetime Lifetime { get; } = new();

    internal FrameClock Clock { get; } = new();
    internal Random Dice { get; }
    internal MainLoopContext Context { get; } = new();

    internal event Action<LogEntry>? Logged;

    /// <summary>Raised as a new run takes the place of the current one, which then is let go.</summary>
    internal static event Action? Replacing;

    /// <summary>Starts a fresh run, which takes the place of the current one.</summary>
    public static Runtime Start(RuntimeOptions? options = null)
    {
        Replacing?.Invoke();
        return Current = new Runtime(options ?? new RuntimeOptions());
    }

    /// <summary>Hands the run something from outside: the content, the data folder, a device.</summary>
    public Runtime Provide<T>(T service)
        where T : class
    {
        provided[typeof(T)] = service;
        return this;
    }

    public T? Find<T>()
        where T : class => provided.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This run was not provided with a {typeof(T).Name}.");

    /// <summary>Adds a step to every frame from now on. Steps of one phase run in the order they were added.</summary>
    public void On(FramePhase phase, Action step) => steps[(int)phase].Add(step);

    /// <summary>Runs one frame that lasts the given real time. A step that throws is logged and the frame goes on.</summary>
    public void Step(float seconds)
    {
        using var scope = Context.Enter();
        Clock.Advance(seconds);
        for (var phase = 0; phase < steps.Length; phase++)
        {
            if (phase == (int)FramePhase.Awaits)
                Context.RunPosted();
            for (var i = 0; i < steps[phase].Count; i++)
                Log.Guard(steps[phase][i]);
        }
    }

    /// <summary>Runs code between frames as if it were inside one, so that its awaits resume on the main loop.</summary>
    public void Invoke(Action action)
    {
        using var scope = Context.Enter();
        action();
    }

    /// <summary>Tells every live component that the game went to the background, or came back.</summary>
    public void SetPaused(bool paused) => Invoke(() => Stage.Current.NotifyPause(paused));

    /// <summary>Stops the run where it stands. Scene objects get no further calls, as when a process exits.</summary>
    public void Dispose() => Invoke(Lifetime.End);

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);
}
