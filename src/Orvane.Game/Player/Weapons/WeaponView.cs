using Orvane.Game.Player.Items;
using Orvane.Game.Player.Weapons.Effects;
using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

/// <summary>
/// The look of one weapon. In the hand it sets off the hero's attack clip; on a chain it flies a path worked out from
/// the cooldown that is left, and so arrives just as the attack loop lands the blow.
/// </summary>
public sealed partial class WeaponView : Component
{
    private const string AttackTypeParameter = "AttackType";

    [Authored]
    private WeaponAttackType attackType = WeaponAttackType.Cut;

    /// <summary>Added to the aim point on the target, in the world.</summary>
    [Authored]
    private Vector3 hitOffset = new(0, 1.2f, 0);

    [Authored]
    private List<WeaponAttackVfxSettings> attackVfx = [];

    private WeaponViewSetupData setup = null!;
    private WeaponAttackAnimationSettings swing = null!;
    private AttackEffects? effects;
    private SwingPath path = null!;
    private SwingPoser poser = null!;
    private Transform? currentTarget;
    private Vector3 lastTargetPosition;
    private WeaponPose attackStart;

    [Authored]
    public WeaponAttackAnimationSettings? AnimationSettings { get; private set; }

    [Authored]
    public WeaponIdleAnimationSettings? IdleAnimationSettings { get; private set; }

    public WeaponAttackPhase CurrentAttackPhase { get; private set; }
    public bool UsesCharacterAnimator => setup.Animator is not null;

    private WeaponPose Pose
    {
        get => new(Transform.Position, Transform.Rotation, Transform.LocalScale);
        set => (Transform.Position, Transform.Rotation, Transform.LocalScale) = value;
    }

    public void Setup(WeaponViewSetupData data)
    {
        setup = data;

        // Unlike a new asset, a weapon without one returns along an arc.
        swing =
            AnimationSettings
            ?? new()
            {
                AnimationDurationCap = DefaultAnimationDurationCap,
                OvertravelRatio = DefaultOvertravelRatio,
                WindupOffset = DefaultWindupOffset,
                ReturnTravelType = WeaponTravelType.CircularArc,
            };
        path = new SwingPath(swing, data.SlotSide, data.PlayerTransform, isChained: data.ChainDeformer is not null);
        poser = new SwingPoser(swing, path);
        effects = Lifetime.Own(new AttackEffects(attackVfx, this));
        SetUpIdle();
        data.ChainDeformer?.SetEndAnchor(Transform);
    }

    /// <summary>Plans the effects of a swing that starts now, in place of any still pending.</summary>
    public void BeginAttackCycle()
    {
        CancelScheduledVfxSpawns();
        ScheduleAttackVfxSpawns();
    }

    protected override void OnUpdate()
    {
        if (effects is null || setup.Model.ItemModel is not { } item)
            return;

        // A fast weapon starts its next swing before it has come to rest.
        if (item.JustStartedAttack)
            CurrentAttackPhase = WeaponAttackPhase.None;
        TrackTarget();
        if (item.JustStartedAttack)
            SwingArm();
        setup.ChainDeformer?.SetIdleState(item.Cooldown <= 0);

        // A hero that fell has left its swing behind with the fight.
        var isCycleRunning = item.Cooldown > 0 && !setup.PlayerModel.Unit.IsRecovering;
        effects.SpawnDue(isCycleRunning);
        UpdateFollowedVfx();
        if (UsesCharacterAnimator || !isCycleRunning || !PlaceOnSwing(item))
            Rest();
    }

    private void TrackTarget()
    {
        var target = setup.PlayerModel.Unit.CurrentTarget;
        currentTarget = target.Exists() ? target.Transform : null;
        if (target.Exists())
            lastTargetPosition = target.VisualRoot.ToWorld(swing.AttackTargetPositionOffset) + hitOffset;
    }

    private void SwingArm()
    {
        if (setup is not { Animator: { } animator, AnimationKey.Length: > 0, PlayerModel: var player })
            return;

        // A sweep would cut through the chains.
        var isCrowded = ItemSlotKeys.EquippedWeaponCount(player) >= 2 && ItemSlotKeys.HasChainWeaponEquipped(player);
        var blow = attackType == WeaponAttackType.Cut && isCrowded ? WeaponAttackType.Smash : attackType;
        animator.SetFloat(AttackTypeParameter, (int)blow);
        animator.Fire(setup.AnimationKey);
    }

    /// <summary>False once the swing is over for this cycle.</summary>
    private bool PlaceOnSwing(ItemModel item)
    {
        var timing = TimingData.For(item.Config.AttackCooldown, swing);
        var elapsed = Math.Max(0, timing.AttackCooldown - item.Cooldown);
        if (elapsed >= timing.VisualDuration)
            return false;

        if (CurrentAttackPhase == WeaponAttackPhase.None)
        {
            BeginAttackCycle();
            DetachForAttack();
            attackStart = Pose;
        }
        var rest = IdlePose;
        path.Aim(rest.Position, lastTargetPosition);
        var start = setup.UseWorldIdle ? attackStart : attackStart with { Position = rest.Position };
        (CurrentAttackPhase, Pose) = poser.At(elapsed, timing, start, rest);
        return true;
    }
}
