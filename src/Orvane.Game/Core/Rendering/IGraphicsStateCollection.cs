namespace Orvane.Game.Core.Rendering;

/// <summary>
/// A recording of the graphics pipeline states that a renderer uses, each a program with the state it is drawn in, which
/// can be created ahead so that the first frame to need one does not wait for the driver.
/// </summary>
public interface IGraphicsStateCollection
{
    int TotalGraphicsStateCount { get; }

    /// <summary>How many states have been created so far.</summary>
    int CompletedWarmupCount { get; }

    bool IsWarmedUp { get; }

    /// <summary>The operating system that the states were recorded on.</summary>
    string RecordedPlatform { get; }

    /// <summary>The kind of graphics device that the states were recorded on.</summary>
    string RecordedGraphicsDeviceType { get; }

    /// <summary>Creates up to this many of the states not yet created; the task ends when they are ready.</summary>
    Task WarmUp(int count);

    /// <summary>Creates every state not yet created.</summary>
    Task WarmUpAll();
}
