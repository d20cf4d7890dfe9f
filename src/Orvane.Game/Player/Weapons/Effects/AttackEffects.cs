using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons.Effects;

/// <summary>Spawns one weapon's effects at their moments of the swing, moves those that follow, and parks them again.</summary>
internal sealed class AttackEffects(List<WeaponAttackVfxSettings> entries, WeaponView weapon, WeaponSlotSide side)
    : IDisposable
{
    private readonly List<(WeaponAttackVfxSettings Entry, WeaponAttackPhase Phase, double Due)> pending = [];
    private readonly List<Shown> shown = [];

    /// <summary>Plans the effects of a cycle that starts now, in place of any that are still pending.</summary>
    public void Schedule(TimingData timing, bool hasOvertravel)
    {
        CancelScheduled();
        foreach (var entry in entries)
        {
            var phase =
                entry.SpawnPhase == WeaponAttackPhase.Overtravel && !hasOvertravel
                    ? WeaponAttackPhase.Travel
                    : entry.SpawnPhase;
            if (entry.EffectTemplate is not null)
                pending.Add((entry, phase, Clock.Time + timing.EndOf(phase)));
        }
    }

    public void CancelScheduled() => pending.Clear();

    public void Update(bool isCycleRunning)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var (entry, phase, due) = pending[i];
            if (Clock.Time < due)
                continue;
            pending.RemoveAt(i--);
            if (isCycleRunning)
                Spawn(entry, phase);
        }
        for (var i = shown.Count - 1; i >= 0; i--)
            UpdateShown(i);
    }

    public void Dispose()
    {
        while (shown.Count > 0)
            Park(shown.Count - 1);
    }

    private void Spawn(WeaponAttackVfxSettings entry, WeaponAttackPhase phase)
    {
        var (position, rotation) = Place(entry, phase);
        var instance = ObjectPoolUtility<ParticleEffect>.Spawn(entry.EffectTemplate!, position, rotation);
        instance.Transform.LocalScale = entry.Scale;
        shown.Add(
            new(instance, entry, entry.FollowWeaponUntilPhaseEndOrVfxEnd ? phase : null, Clock.Time + entry.Seconds)
        );
    }

    private void UpdateShown(int index)
    {
        var effect = shown[index];
        if (Clock.Time >= effect.EndTime || !effect.Instance.Exists())
            Park(index);
        else if (effect.FollowsDuring == weapon.CurrentAttackPhase)
            (effect.Instance.Transform.Position, effect.Instance.Transform.Rotation) = Place(
                effect.Entry,
                WeaponAttackPhase.None
            );
        else
            shown[index] = effect with { FollowsDuring = null };
    }

    private void Park(int index)
    {
        if (shown[index].Instance.Exists())
            ObjectPoolUtility<ParticleEffect>.Despawn(shown[index].Instance);
        shown.RemoveAt(index);
    }

    private (Vector3 Position, Quaternion Rotation) Place(WeaponAttackVfxSettings entry, WeaponAttackPhase endOf)
    {
        var (position, rotation) = weapon.GetVfxAnchor(entry.OffsetSpace, endOf);
        var turn = entry.GetSlotMirroredRotationOffset(side);
        return (
            position + rotation.Rotate(entry.PositionOffset),
            entry.OffsetSpace == WeaponAttackVfxOffsetSpace.Weapon
                ? Rotations.Euler(turn) * rotation
                : Rotations.Euler(rotation.EulerAngles + turn)
        );
    }

    private readonly record struct Shown(
        ParticleEffect Instance,
        WeaponAttackVfxSettings Entry,
        WeaponAttackPhase? FollowsDuring,
        double EndTime
    );
}
