namespace Orvane.Engine.Tests;

/// <summary>Gives each test a fresh run, and fails it if an error was logged that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    private readonly List<string> errors = [];

    protected EngineTest() => Run = Runtime.Start(new RuntimeOptions { Log = Record });

    protected Runtime Run { get; }

    public void Dispose()
    {
        Run.Dispose();
        Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < frames; i++)
            Run.Step(seconds);
    }

    protected List<string> TakeErrors()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }

    protected void UseContent(params (string File, string Text)[] files) =>
        Run.Provide(new ContentLibrary(ContentFolder.Of(files), new ContentTypes(GetType().Assembly)));

    /// <summary>What sixty frames allocate once everything has warmed up.</summary>
    protected long BytesAllocatedByFrames()
    {
        Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry.ToString());
    }
}
