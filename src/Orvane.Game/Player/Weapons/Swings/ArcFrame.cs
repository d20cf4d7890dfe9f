namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>A point of a swing's path, the direction of motion there, and the normal of the arc.</summary>
public readonly record struct ArcFrame(Vector3 Position, Vector3 Tangent, Vector3 Normal);

/// <summary>Where a weapon is, and how it is turned and sized.</summary>
public readonly record struct WeaponPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
