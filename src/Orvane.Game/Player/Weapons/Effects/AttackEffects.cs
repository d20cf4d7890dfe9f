using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons.Effects;

/// <summary>Spawns one weapon's effects at their moments of the swing, moves those that follow, and parks them again.</summary>
internal sealed class AttackEffects(List<WeaponAttackVfxSettings> entries, WeaponView weapon) : IDisposable
{
    private readonly List<(WeaponAttackVfxSettings Entry, WeaponAttackPhase Phase, double Due)> pending = [];
    private readonly List<FollowVfxRuntime> activeFollowVfx = [];

    /// <summary>Plans the effects of a cycle that starts now.</summary>
    public void ScheduleAttackVfxSpawns(TimingData timing, bool hasOvertravel)
    {
        foreach (var entry in entries)
        {
            var phase =
                entry.SpawnPhase == WeaponAttackPhase.Overtravel && !hasOvertravel
                    ? WeaponAttackPhase.Travel
                    : entry.SpawnPhase;
            if (entry.EffectTemplate is not null)
                pending.Add((entry, phase, Clock.Time + WeaponView.GetVfxSpawnDelay(timing, phase)));
        }
    }

    public void CancelScheduledVfxSpawns() => pending.Clear();

    /// <summary>Spawns what has come due; an effect due after its cycle has ended is dropped.</summary>
    public void SpawnDue(bool isCycleRunning)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var (entry, phase, due) = pending[i];
            if (Clock.Time < due)
                continue;
            pending.RemoveAt(i--);
            if (isCycleRunning)
                SpawnAttackVfx(entry, phase, phaseProgress: 1);
        }
    }

    public void SpawnAttackVfx(WeaponAttackVfxSettings entry, WeaponAttackPhase phase, float phaseProgress)
    {
        var (position, rotation) = Place(entry, phase, phaseProgress);
        var instance = ObjectPoolUtility<ParticleEffect>.Spawn(entry.EffectTemplate!, position, rotation);
        instance.Transform.LocalScale = entry.Scale;
        var follows = entry.FollowWeaponUntilPhaseEndOrVfxEnd ? phase : (WeaponAttackPhase?)null;
        activeFollowVfx.Add(new(instance, entry, follows, Clock.Time + entry.Seconds));
    }

    /// <summary>Moves the effects that follow their anchor, and parks those whose time is up.</summary>
    public void UpdateFollowedVfx()
    {
        for (var i = activeFollowVfx.Count - 1; i >= 0; i--)
        {
            var effect = activeFollowVfx[i];
            if (Clock.Time >= effect.EndTime || !effect.Instance.Exists())
                Park(i);
            else if (effect.Phase == weapon.CurrentAttackPhase)
                (effect.Instance.Transform.Position, effect.Instance.Transform.Rotation) = Place(
                    effect.Entry,
                    WeaponAttackPhase.None,
                    1
                );
            else
                activeFollowVfx[i] = effect with { Phase = null };
        }
    }

    public void Dispose()
    {
        while (activeFollowVfx.Count > 0)
            Park(activeFollowVfx.Count - 1);
    }

    private void Park(int index)
    {
        if (activeFollowVfx[index].Instance.Exists())
            ObjectPoolUtility<ParticleEffect>.Despawn(activeFollowVfx[index].Instance);
        activeFollowVfx.RemoveAt(index);
    }

    private (Vector3 Position, Quaternion Rotation) Place(
        WeaponAttackVfxSettings entry,
        WeaponAttackPhase phase,
        float progress
    )
    {
        var position = weapon.GetVfxBasePosition(entry.OffsetSpace, phase, progress);
        var rotation = weapon.GetVfxBaseRotation(entry.OffsetSpace, phase, progress);
        return (
            position + rotation.Rotate(entry.PositionOffset),
            weapon.GetVfxOffsetRotation(entry.OffsetSpace, rotation, entry.RotationOffset)
        );
    }
}

/// <summary>A shown effect until its time is up; while <see cref="Phase"/> is set, it follows its anchor through that phase.</summary>
internal readonly record struct FollowVfxRuntime(
    ParticleEffect Instance,
    WeaponAttackVfxSettings Entry,
    WeaponAttackPhase? Phase,
    double EndTime
);
