using System.Globalization;
using Orvane.Engine.Assets;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>One line of text that the player types. A click gives it the focus; Enter, Esc or a click elsewhere ends that.</summary>
public sealed class TextInput : UiComponent, IPointerClick
{
    [Authored]
    private Label label = null!;

    [Authored]
    private SceneObject? placeholder;

    [Authored]
    private string text = "";

    [Authored]
    private int maxLength = 64;

    private int caret;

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
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Focus();

    internal void Type(char character) => Replace(caret, caret, character.ToString());

    internal void Edit(Key key)
    {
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

    protected override void OnLateUpdate() => label.Caret = HasFocus ? caret : null;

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
