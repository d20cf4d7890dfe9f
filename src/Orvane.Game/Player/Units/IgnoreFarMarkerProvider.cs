namespace Orvane.Game.Player.Units;

/// <summary>Keeps a unit awake and in sight however far away the hero is.</summary>
public sealed class IgnoreFarMarkerProvider : Provider<IgnoreFarMarker>;
