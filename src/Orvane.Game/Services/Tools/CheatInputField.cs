using System.Globalization;

namespace Orvane.Game.Services.Tools;

/// <summary>A row of the cheats panel that takes a whole number once its editing ends. Anything else is ignored.</summary>
public sealed class CheatInputField : Component
{
    [Authored]
    private Label label = null!;

    [Authored]
    private TextInput inputField = null!;

    private bool wasEditing;

    public Action<int>? OnValueChanged { get; private set; }

    public void Setup(string name, int defaultValue, Action<int> onValueChanged)
    {
        Object.Name = name;
        label.Text = name;
        inputField.Text = defaultValue.ToString(CultureInfo.InvariantCulture);
        OnValueChanged = onValueChanged;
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
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            OnValueChanged?.Invoke(value);
    }
}
