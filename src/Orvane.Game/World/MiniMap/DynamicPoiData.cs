namespace Orvane.Game.World.MiniMap;

/// <summary>Where a moving point is, and how it is marked. It is new from the moment it is made.</summary>
public record struct DynamicPoiData(
    Entity Entity,
    Vector3 WorldPosition,
    Sprite Sprite,
    Color Color,
    float Size,
    bool IsNew = true
);
