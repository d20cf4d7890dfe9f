using Orvane.Game.Player.Items;
using Orvane.Game.Player.Weapons.Chains;

namespace Orvane.Game.Player.Weapons;

/// <summary>
/// Shows what is in one weapon slot. With an animator it is the hand; without, it is a chain, whose weapon rests where
/// this object is.
/// </summary>
public sealed class PlayerWeaponView : Component
{
    private const float FastestHand = 4;

    [Authored]
    private string slotKey = null!;

    [Authored]
    private Transform? bone;

    /// <summary>A <see cref="PlayerChainDeformer"/>, or an older chain component to make one from.</summary>
    [Authored]
    private SceneObject? chainDeformer;

    [Authored]
    private Drawable? tentacle;

    [Authored]
    private Animator? animator;

    [Authored]
    private WeaponSlotSide slotSide = WeaponSlotSide.Right;

    [Authored]
    private string attackAnimationKey = "";

    [Authored]
    private string handSpeedKey = "handRSpeed";

    /// <summary>The second of the attack clip at which the blow is shown.</summary>
    [Authored]
    private float attackHitPoint = 0.4f;

    /// <summary>The hand's speed as it swings back.</summary>
    [Authored]
    private float attackEndSpeed = 5;

    [Authored]
    private Vector3 viewPositionOffset;

    [Authored]
    private Vector3 viewRotationOffset;

    [Authored]
    private Vector3 viewScaleOffset = Vector3.One;

    private PlayerModel player = null!;
    private ItemSlotModel? currentSlot;
    private string? currentWeaponKey;

    public WeaponView? View { get; private set; }
    public bool HasAnimator => animator is not null;
    public bool IsChainSlot => !HasAnimator;

    protected override void OnCreate()
    {
        player = GameContext.Get<PlayerModel>();
        currentSlot = player.ItemSlots.FirstOrDefault(slot => slot.Key == slotKey);
        tentacle?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (currentSlot is null)
            return;
        var item = currentSlot.ItemModel;
        if (handSpeedKey.Length > 0)
            animator?.SetFloat(handSpeedKey, item is null ? 1 : HandSpeed(item));
        if (item?.Key == currentWeaponKey && (item is null || View.Exists()))
            return;

        currentWeaponKey = item?.Key;
        View?.Object.Destroy();
        View = item is null ? null : CreateView(currentSlot, item);
        tentacle?.Enabled = IsChainSlot && item is not null;
    }

    protected override void OnDestroy() => View?.Object.Destroy();

    /// <summary>Paced so that the clip shows its blow at the moment the weapon's own swing would arrive.</summary>
    private float HandSpeed(ItemModel item)
    {
        var config = item.Config;
        var strike = WeaponAttackTiming.GetStrikeEndElapsedDuration(config.AttackCooldown, config.Swing);
        var speed =
            item.Cooldown <= config.AttackCooldown * config.AnimationBackPoint ? item.AttackSpeed * attackEndSpeed
            : strike > 0 ? item.AttackSpeed * attackHitPoint / strike
            : 1;
        return speed < FastestHand ? speed : FastestHand;
    }

    private WeaponView CreateView(ItemSlotModel slot, ItemModel item)
    {
        var view = Scene.Instantiate(item.Config.ViewTemplate, HasAnimator ? bone?.Object : null).Get<WeaponView>();
        var shared = new WeaponViewSetupData
        {
            Model = slot,
            PlayerModel = player,
            PlayerTransform = player.Unit.Transform,
            SlotIndex = item.SlotIndex,
            SlotSide = slotSide,
            Target = bone,
            Animator = animator,
            AnimationKey = attackAnimationKey,
            IdleReference = Transform,
        };
        view.Setup(
            IsChainSlot
                ? shared with
                {
                    UseWorldIdle = true,
                    ChainDeformer = PlayerChainDeformer.On(chainDeformer),
                }
                : shared with
                {
                    PositionOffset = viewPositionOffset,
                    RotationOffset = viewRotationOffset,
                    ScaleOffset = viewScaleOffset,
                }
        );
        return view;
    }
}
