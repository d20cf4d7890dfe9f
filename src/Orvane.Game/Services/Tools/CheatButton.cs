namespace Orvane.Game.Services.Tools;

/// <summary>A row of the cheats panel that does one thing.</summary>
public sealed class CheatButton : Component
{
    [Authored]
    private Button button = null!;

    [Authored]
    private Label text = null!;

    public void Setup(string name, Action action)
    {
        Object.Name = name;
        text.Text = name;
        button.ClearListeners();
        button.Clicked += action;
    }
}
