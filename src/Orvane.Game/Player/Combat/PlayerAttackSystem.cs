using Orvane.Game.Core.Audio;
using Orvane.Game.Core.Haptics;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.Player.Weapons;
using Orvane.Game.World.Enemies;
using Orvane.Platform.Haptics;

namespace Orvane.Game.Player.Combat;

/// <summary>The hero fights by itself: it keeps a target, swings each weapon as it comes ready, and queues the hits.</summary>
// Before the weapon views, which swing by the state written here.
[ExecutionOrder(-5)]
public sealed class PlayerAttackSystem : Component
{
    private const float SecondsToDrawWeapon = 1;
    private const float HitEffectSeconds = 3;

    [Authored]
    private SceneObject hitVfx = null!;

    /// <summary>The damage types that have sparks of their own.</summary>
    [Authored]
    private Dictionary<WeaponType, SceneObject> hitVfxByType = [];

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private EnemiesModel enemies = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    [Inject]
    private EventQueue<WeaponHitEvent> hits = null!;

    [Inject]
    private RequestQueue<HapticRequest> haptics = null!;

    public PlayerUnit PlayerUnit => player.Unit;

    public static float Distance(UnitCore a, UnitCore b) =>
        Vector3.Distance(a.Transform.Position, b.Transform.Position);

    /// <summary>The cooldown that is left when the weapon hits: on a chain, as its swing arrives; in the hand, at its cast point.</summary>
    public static float GetHitCooldownThreshold(ItemModel weapon, PlayerModel playerModel)
    {
        var cooldown = weapon.Config.AttackCooldown;
        return playerModel.FindSlotHolding(weapon) is { } slot && ItemSlotKeys.ChainWeaponSlotKeys.Contains(slot.Key)
            ? cooldown - WeaponAttackTiming.GetStrikeEndElapsedDuration(cooldown, weapon.Config.Swing)
            : weapon.Config.AnimationCastPoint * cooldown;
    }

    public static HapticPreset GetWeaponImpact(WeaponType weaponType) =>
        weaponType switch
        {
            WeaponType.Stabbing => HapticPreset.Selection,
            WeaponType.Cutting or WeaponType.Magic or WeaponType.Universal => HapticPreset.SoftImpact,
            WeaponType.Buckshot => HapticPreset.MediumImpact,
            _ => throw new ArgumentOutOfRangeException(nameof(weaponType), weaponType, null),
        };

    /// <summary>Targets the first enemy in range, which need not be the nearest.</summary>
    public void FindTarget(double range)
    {
        PlayerUnit.CurrentTarget = null;
        foreach (var enemy in enemies.Enemies)
        {
            if (enemy.IsFar || Distance(enemy, PlayerUnit) > range)
                continue;
            PlayerUnit.CurrentTarget = enemy;
            return;
        }
    }

    protected override void OnUpdate()
    {
        var target = PlayerUnit.CurrentTarget;
        var canAttack = PlayerUnit is { IsDead: false, IsSleeping: false, IsRecovering: false } && player.CanMove;
        foreach (var weapon in player.EquippedWeapons)
        {
            var step = weapon.AttackSpeed * Clock.Delta;
            weapon.JustStartedAttack = false;
            weapon.Cooldown -= step;
            weapon.WearingTime += Clock.Delta;
            if (canAttack && target.Exists() && weapon.WearingTime >= SecondsToDrawWeapon)
                Swing(weapon, target, step);
        }

        // A unit that an event has despawned is parked in its pool, alive.
        var range = player.GetStatValue(StatType.AttackRange);
        if (target is not { IsDead: false, Object.IsActiveInTree: true } || Distance(PlayerUnit, target) >= range)
            FindTarget(range);
    }

    private static string ImpactSound(WeaponType type, EnemyUnit target) =>
        type switch
        {
            _ when target.IsStatic => AudioKeys.TreeImpact,
            WeaponType.Stabbing => AudioKeys.PierceImpact,
            WeaponType.Cutting => AudioKeys.CutImpact,
            WeaponType.Buckshot => AudioKeys.SmashImpact,
            _ => AudioKeys.PlayerHit,
        };

    private void Swing(ItemModel weapon, EnemyUnit target, float step)
    {
        if (weapon.Cooldown <= 0)
        {
            weapon.Cooldown = weapon.Config.AttackCooldown;
            weapon.AttackInProgress = weapon.JustStartedAttack = true;
        }
        // One step early, since the hit is applied a frame after it is queued.
        else if (weapon.AttackInProgress && weapon.Cooldown <= GetHitCooldownThreshold(weapon, player) + step)
            Hit(weapon, target);
    }

    private void Hit(ItemModel weapon, EnemyUnit target)
    {
        weapon.AttackInProgress = false;
        if (weapon.ResetCooldown)
            (weapon.ResetCooldown, weapon.Cooldown) = (false, 0);

        var type = weapon.Config.DamageType;
        hits.Queue(
            new()
            {
                Source = PlayerUnit,
                Target = target,
                Weapon = weapon,
                DamageType = type,
            }
        );
        haptics.Publish(new(GetWeaponImpact(type)));
        audio.PlaySoundOnce(ImpactSound(type, target));
        var sparks = hitVfxByType.GetValueOrDefault(type, hitVfx);
        Scene.Instantiate(sparks, position: target.Transform.Position + Vector3.Up).Destroy(HitEffectSeconds);
    }
}
