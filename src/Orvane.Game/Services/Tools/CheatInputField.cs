using System.Globalization;

namespace Orvane.Game.Services.Tools;

/// <summary>
/// A row of the cheats panel that takes a whole number once its editing ends. Any other text, or a number that the row
/// refuses, changes nothing: a line under the row says why, and the row shows the value in use again.
/// </summary>
public sealed class CheatInputField : Component
{
    [Authored]
    private Label label = null!;

    [Authored]
    private TextInput inputField = null!;

    /// <summary>Shown under the row while the last text typed was refused, saying why.</summary>
    [Authored]
    private Label refusal = null!;

    private bool wasEditing;
    private string accepted = "";
    private Func<int, string?> refuse = _ => null;

    public Action<int>? OnValueChanged { get; private set; }

    /// <summary>The line that says why the last text was refused, or null.</summary>
    public string? Refusal { get; private set; }

    public void Setup(string name, int defaultValue, Action<int> onValueChanged) =>
        Setup(name, defaultValue, onValueChanged, _ => null);

    /// <summary>As the other, with a check that tells why a number cannot be used, or null when it can.</summary>
    public void Setup(string name, int defaultValue, Action<int> onValueChanged, Func<int, string?> refuse)
    {
        Object.Name = label.Text = name;
        this.refuse = refuse;
        accepted = inputField.Text = defaultValue.ToString(CultureInfo.InvariantCulture);
        OnValueChanged = onValueChanged;
        Say(null);
    }

    protected override void OnLateUpdate()
    {
        // Editing ends with Enter, Esc or a click elsewhere: whichever it was, the focus is gone.
        if (wasEditing && !inputField.HasFocus)
            EndEdit(inputField.Text);
        wasEditing = inputField.HasFocus;
    }

    private void EndEdit(string text)
    {
        if (text == accepted)
            Say(null);
        else if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed))
            Refuse("Not a whole number");
        else if (refuse((int)Math.Clamp(typed, int.MinValue, int.MaxValue)) is { } refusal)
        {
            // A number beyond what the row can hold is judged by the row's own check at its nearest end.
            Refuse(refusal);
        }
        else if (typed is < int.MinValue or > int.MaxValue)
            Refuse($"Not from {int.MinValue} to {int.MaxValue}");
        else
        {
            accepted = text;
            Say(null);
            OnValueChanged?.Invoke((int)typed);
        }
    }

    private void Refuse(string why)
    {
        inputField.Text = accepted;
        Say(why);
    }

    private void Say(string? why)
    {
        Refusal = why;
        refusal.Text = why ?? "";
        refusal.Object.Active = why is not null;
    }
}
