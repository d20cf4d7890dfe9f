using System.Globalization;

namespace Orvane.Game.Services.Tools;

/// <summary>
/// A row of the cheats panel that takes a whole number once its editing ends. Any other text, or a number that the row
/// refuses, changes nothing: the row says why under its name, and shows the value in use again.
/// </summary>
public sealed class CheatInputField : Component
{
    private const string RefusalColor = "#FF8A80";

    [Authored]
    private Label label = null!;

    [Authored]
    private TextInput inputField = null!;

    private bool wasEditing;
    private string name = "";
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
        Object.Name = this.name = name;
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
        else if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            Refuse("Not a whole number");
        else if (refuse(value) is { } refusal)
            Refuse(refusal);
        else
        {
            accepted = text;
            Say(null);
            OnValueChanged?.Invoke(value);
        }
    }

    private void Refuse(string refusal)
    {
        inputField.Text = accepted;
        Say(refusal);
    }

    private void Say(string? refusal)
    {
        Refusal = refusal;
        label.Text = refusal is null ? name : $"{name}\n<size=60%><color={RefusalColor}>{refusal}</color></size>";
    }
}
