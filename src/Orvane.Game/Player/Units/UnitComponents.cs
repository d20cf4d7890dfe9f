namespace Orvane.Game.Player.Units;

/// <summary>Links an entity to its unit.</summary>
public record struct UnitComponent(UnitCore Core);

/// <summary>The agent whose position is copied to the entity every frame.</summary>
public record struct NavMeshAgentComponent(NavAgent? Agent);

/// <summary>Where an entity is, for systems that compare many distances.</summary>
public record struct PositionComponent(Vector3 Position);

/// <summary>Which way an entity faces.</summary>
public record struct RotationComponent(Quaternion Rotation);

/// <summary>Links an entity to its place in the scene.</summary>
public record struct TransformComponent(Transform Transform);

/// <summary>The unit neither moves nor attacks for this many seconds more.</summary>
public record struct BuffStunComponent(float Duration);

/// <summary>The unit is an enemy.</summary>
public struct EnemyTag;

/// <summary>The unit is the hero.</summary>
public struct PlayerTag;

/// <summary>Some stat of the unit has a modifier that is running out.</summary>
public struct HasTemporaryModifiersTag;

/// <summary>The unit has died.</summary>
public struct UnitDeadMarker;

/// <summary>The unit is too far from the hero to fight.</summary>
public struct FarFromPlayerMarker;

/// <summary>The unit is too far from the hero to be seen.</summary>
public struct FarOnScreenMarker;

/// <summary>The unit never counts as far.</summary>
public struct IgnoreFarMarker;
