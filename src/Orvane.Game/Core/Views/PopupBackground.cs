namespace Orvane.Game.Core.Views;

/// <summary>Marks the sheet that dims what lies under a popup.</summary>
public sealed class PopupBackground : Component;
