namespace Orvane.Game.World.MiniMap;

/// <summary>Where a moving point is, and how it is marked.</summary>
public record struct DynamicPoiData(Entity Entity, Vector3 WorldPosition, Sprite Sprite, Color Color, float Size);
