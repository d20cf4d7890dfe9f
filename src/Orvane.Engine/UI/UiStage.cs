/*
 * Keeps the canvases of a run sorted by order and turns input events into typing, editing,
 * dismissing or pointer actions. The constructor subscribes to input and to the layout phase, so
 * creating the stage is enough to set it working. Setting the focus also tells the input state
 * whether the user is typing.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Loop;

namespace Orvane.Engine.UI;

/// <summary>The interface of one run: its canvases, their layout, and the routing of input to them.</summary>
internal sealed class UiStage
{
    public UiStage()
    {
        InputState.Current.Happened += Route;
        Runtime.Current.On(FramePhase.Layout, LayOut);
    }

    public static UiStage Current => PerRun<UiStage>.Value;

    /// <summary>From the bottom one to the top one.</summary>
    public List<Canvas> Canvases { get; } = [];

    public PointerRouter Pointer { get; } = new();

    /// <summary>What Esc may put away, the latest taken up last.</summary>
    public List<IEscTarget> Dismissable { get; } = [];

    public TextInput? Focus
    {
        get;
        set
        {
            field = value;
            InputState.Current.IsTyping = value is not null;
        }
    }

    /// <summary>
    /// Inserts after the last canvas whose order is not higher, so equals keep the order they were
    /// added in. With orders 0, 5, 10, a new 5 goes to index 2; with no match, -1 + 1 puts it at
    /// the bottom.
    /// </summary>
    public void Add(Canvas canvas) =>
        Canvases.Insert(Canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    public void LayOut()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].LayOut();
    }

    private void Route(InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputKind.Character:
                Focus?.Type(happening.Character);
                break;
            // Must stay ahead of the Escape case: while an input has focus, Esc goes to it and
            // dismisses nothing.
            case InputKind.KeyDown when Focus is not null:
                Focus.Edit(happening.Key);
                break;
            case InputKind.KeyDown when happening.Key == Key.Escape:
                UI.EscTargets.Top()?.Dismiss();
                break;
            case InputKind.Press:
                Focus = null;
                Pointer.Press();
                break;
            case InputKind.Release:
                Pointer.Release();
                break;
            case InputKind.Move:
                Pointer.Move(happening.Value);
                break;
            case InputKind.Scroll:
                Pointer.Scroll(happening.Value.Y);
                break;
        }
    }
}
