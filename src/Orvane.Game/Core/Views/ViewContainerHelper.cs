namespace Orvane.Game.Core.Views;

/// <summary>Tells a list that its parent object is shown again.</summary>
public sealed class ViewContainerHelper : Component
{
    public event Action? OnEnabled;

    protected override void OnEnable() => OnEnabled?.Invoke();
}
