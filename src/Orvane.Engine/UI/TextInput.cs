using System.Globalization;
using Orvane.Engine.Assets;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>
/// One line of text that the player types. A click gives it the focus; Enter, Esc or a click elsewhere ends that.
/// While it has the focus a caret blinks where the next letter goes, and a text longer than the field slides aside to
/// keep the caret in sight.
/// </summary>
public sealed class TextInput : UiComponent, IPointerClick
{
    private const double BlinkSeconds = 1;
    private const double LitSeconds = 0.6;

    [Authored]
    private Label label = null!;

    [Authored]
    private SceneObject? placeholder;

    [Authored]
    private string text = "";

    [Authored]
    private int maxLength = 64;

    private int caret;

    /// <summary>When the caret last moved or the field took the focus: it shows at once and blinks from there.</summary>
    private double awakeSince;

    public event Action<string>? Changed;

    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public bool HasFocus => UiStage.Current.Focus == this;

    public void Focus()
    {
        UiStage.Current.Focus = this;
        caret = text.Length;
        awakeSince = Clock.RealTime;
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Focus();

    internal void Type(char character) => Replace(caret, caret, character.ToString());

    internal void Edit(Key key)
    {
        awakeSince = Clock.RealTime;
        var before = caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : Math.Min(caret, 1));
        var after = caret + StringInfo.GetNextTextElementLength(text, caret);
        caret = key switch
        {
            Key.Left => before,
            Key.Right => after,
            Key.Home => 0,
            Key.End => text.Length,
            _ => caret,
        };
        if (key == Key.Backspace)
            Replace(before, caret, "");
        else if (key == Key.Delete)
            Replace(caret, after, "");
        else if (key == Key.V && InputState.Current.Held[(int)Key.Control])
            Replace(caret, caret, Clipboard.Text);
        else if (key is Key.Enter or Key.Escape)
            UiStage.Current.Focus = null;
    }

    protected override void OnCreate() => Show();

    protected override void OnLateUpdate()
    {
        if (!HasFocus)
        {
            (label.Caret, label.Scroll) = (null, 0);
            return;
        }
        var letter = Letters(text.AsSpan(0, caret));
        label.Caret = (Clock.RealTime - awakeSince) % BlinkSeconds < LitSeconds ? letter : null;
        label.Scroll = InView(letter);
    }

    // The label sets a letter for each code point, where the text has two characters for some.
    private static int Letters(ReadOnlySpan<char> characters)
    {
        var count = 0;
        foreach (var _ in characters.EnumerateRunes())
            count++;
        return count;
    }

    /// <summary>
    /// How far to slide the text so that the caret stays inside the field, with as much room at the right as the text
    /// has at the left, moving it no more than that needs and never showing empty room after a long text's end.
    /// </summary>
    private float InView(int letter)
    {
        var (block, box) = (label.Block, label.Rect.Bounds);
        if (block.Lines is not [var line, ..])
            return 0;
        var start = block.Origin(line, box, label.Align).X - box.Min.X;
        var at = start + block.Reach(line, letter);
        var room = box.Size.X - start;
        var scroll = Math.Max(Math.Min(label.Scroll, at - start), at - room);
        return Math.Max(0, Math.Min(scroll, start + line.Width - room));
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            UiStage.Current.Focus = null;
    }

    private void Replace(int start, int end, string inserted)
    {
        var room = Math.Max(0, maxLength - (text.Length - (end - start)));
        inserted = string.Concat(inserted.Where(character => !char.IsControl(character)).Take(room));
        var edited = text[..start] + inserted + text[end..];
        caret = start + inserted.Length;
        awakeSince = Clock.RealTime;
        if (edited == text)
            return;
        text = edited;
        Show();
        Changed?.Invoke(text);
    }

    private void Show()
    {
        label.IsRich = false;
        label.Text = text;
        placeholder?.Active = text.Length == 0;
    }
}
