/*
 * Keeps the pointer and keys that Mouse and Keyboard read, fed by the queue that InputFeed fills.
 * Once a frame Advance clears what lasts only one frame and applies events in order; Flush applies
 * them all without clearing. Both go through Apply, which updates the state and then tells the
 * listeners.
 */
using Orvane.Engine.Loop;

namespace Orvane.Engine.Input;

/// <summary>Turns the fed events into the state of one frame, and hands each on to the interface.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Keys index the arrays directly, so their values must run from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public InputState() => Runtime.Current.On(FramePhase.Input, Advance);

    public event Action<InputEvent>? Happened;

    public static InputState Current => PerRun<InputState>.Value;

    public Queue<InputEvent> Pending { get; } = new();
    public bool[] Held { get; } = new bool[KeyCount];
    public bool[] Pressed { get; } = new bool[KeyCount];
    public Vector2 Position { get; private set; } = new(-1, -1);
    public Vector2 PressPosition { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public int Presses { get; private set; }
    public float Wheel { get; private set; }
    /// <summary>
    /// Hides the keys from Keyboard only. Held and Pressed are still kept up to date.
    /// </summary>
    public bool IsTyping { get; set; }

    /// <summary>Takes everything that is pending without waiting for a frame.</summary>
    public void Flush()
    {
        while (Pending.TryDequeue(out var next))
            Apply(next);
    }

    /// <summary>
    /// Two quick clicks take three frames: the first press, then its release with the second press,
    /// then the last release.
    /// </summary>
    private void Advance()
    {
        (WasPressed, WasReleased, Wheel) = (false, false, 0);
        Array.Clear(Pressed);

        // A release waits for the frame after its press, so that code which polls sees every click.
        while (Pending.TryPeek(out var next) && !(next.Kind == InputKind.Release && WasPressed))
            Apply(Pending.Dequeue());
    }

    private void Apply(InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputKind.Move:
                Position = happening.Value;
                break;
            case InputKind.Press:
                (IsDown, WasPressed, PressPosition) = (true, true, Position);
                Presses++;
                break;
            case InputKind.Release:
                (IsDown, WasReleased) = (false, true);
                break;
            case InputKind.Scroll:
                Wheel += happening.Value.Y;
                break;
            case InputKind.KeyDown:
                // Must run before Held is set, so that a repeat of a held key is no new press. The
                // |= keeps a press made earlier in the frame.
                Pressed[(int)happening.Key] |= !Held[(int)happening.Key];
                Held[(int)happening.Key] = true;
                break;
            case InputKind.KeyUp:
                Held[(int)happening.Key] = false;
                break;
        }
        // Comes last, so listeners see the new state. Characters change nothing above and are only
        // passed on here.
        Happened?.Invoke(happening);
    }
}
