namespace Orvane.Game.Player.Weapons;

/// <summary>The look of one weapon, and the way it swings and rests.</summary>
public sealed partial class WeaponView : Component
{
    [Authored]
    public WeaponAttackAnimationSettings? AnimationSettings { get; private set; }

    [Authored]
    public WeaponIdleAnimationSettings? IdleAnimationSettings { get; private set; }
}
