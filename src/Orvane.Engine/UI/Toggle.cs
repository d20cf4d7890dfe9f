using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>A switch that a click flips. It shows one of two objects for its state.</summary>
public sealed class Toggle : Control
{
    [Authored]
    private bool isOn;

    [Authored]
    private SceneObject? whenOn;

    [Authored]
    private SceneObject? whenOff;

    /// <summary>Raised for every change, whether the player or code made it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    public void SetQuietly(bool on)
    {
        isOn = on;
        whenOn?.Active = on;
        whenOff?.Active = !on;
    }

    protected override void OnCreate() => SetQuietly(isOn);

    protected override void OnPressed() => IsOn = !IsOn;
}
