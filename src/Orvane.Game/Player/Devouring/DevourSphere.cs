namespace Orvane.Game.Player.Devouring;

/// <summary>The bubble in which a body floats to the hero.</summary>
public sealed class DevourSphere : Component;
