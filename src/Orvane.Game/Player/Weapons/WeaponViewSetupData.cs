using Orvane.Game.Player.Items;
using Orvane.Game.Player.Weapons.Chains;

namespace Orvane.Game.Player.Weapons;

/// <summary>All that a weapon view needs in order to swing and rest by itself.</summary>
public sealed record WeaponViewSetupData
{
    public required ItemSlotModel Model { get; init; }
    public required PlayerModel PlayerModel { get; init; }
    public Transform? PlayerTransform { get; init; }
    public int SlotIndex { get; init; }
    public WeaponSlotSide SlotSide { get; init; }

    /// <summary>The bone that a weapon in the hand hangs on.</summary>
    public Transform? Target { get; init; }

    /// <summary>With an animator the hero's arm does the swinging; without, the weapon flies by itself.</summary>
    public Animator? Animator { get; init; }
    public string AnimationKey { get; init; } = "";
    public Vector3 PositionOffset { get; init; }
    public Vector3 RotationOffset { get; init; }
    public Vector3 ScaleOffset { get; init; } = Vector3.One;

    /// <summary>Whether the weapon floats free in the scene, trailing <see cref="IdleReference"/>.</summary>
    public bool UseWorldIdle { get; init; }
    public Transform? IdleReference { get; init; }
    public PlayerChainDeformer? ChainDeformer { get; init; }
}
