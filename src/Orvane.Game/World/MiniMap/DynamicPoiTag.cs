namespace Orvane.Game.World.MiniMap;

/// <summary>Marks a unit that the minimap follows as it moves.</summary>
public struct DynamicPoiTag;
