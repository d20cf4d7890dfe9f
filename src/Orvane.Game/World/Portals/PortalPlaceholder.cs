namespace Orvane.Game.World.Portals;

/// <summary>The sign that hangs over the portal once all its stones are filled.</summary>
public sealed class PortalPlaceholder : Component;
