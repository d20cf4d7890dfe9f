/*
 * Drives one devour on a clock of its own: Advance, called once per frame, adds up Elapsed and
 * moves State from Pending to Floating to Catching. Floating runs on tweens alone; catching starts
 * with a tweened knock back, after which Pull sets sphere and body by hand each frame. The
 * CatchStart values, taken as catching begins, are the fixed starting points of that pull. Stop
 * ends the tweens and the tentacle, whether or not the devour has run its course.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Devouring;

/// <summary>One devour: the body rises in a sphere, is struck by a tentacle, and is pulled into the hero.</summary>
internal sealed class DevourAnimation
{
    public const float KnockBackDistance = 1.2f;

    private const float KnockBackSeconds = 0.1f;
    private const float LargestTilt = 30;
    private const float FinalScale = 0.5f;

    private readonly DevourTentacle tentacle;
    private readonly DevourSettings settings;

    public DevourAnimation(EnemyUnit enemy, DevourSphere sphere, DevourTentacle tentacle, DevourSettings settings)
    {
        (Enemy, Sphere, this.tentacle, this.settings) = (enemy, sphere, tentacle, settings);
        sphere.Transform.LocalScale = new Vector3(settings.SphereStartScale);
    }

    public EnemyUnit Enemy { get; }
    public DevourSphere Sphere { get; }
    public SceneObject TentacleRoot => tentacle.Root;

    /// <summary>Its local y scale is the tentacle's reach.</summary>
    public Transform TentacleHead => tentacle.Head;

    public DevourState State { get; private set; }

    /// <summary>Seconds since the enemy died.</summary>
    public float Elapsed { get; private set; }

    public Vector3 CatchStartSpherePos { get; private set; }

    /// <summary>Where the body was knocked back to as the tentacle struck.</summary>
    public Vector3 CatchStartEnemyPos { get; private set; }
    public Vector3 CatchStartSphereScale { get; private set; }
    public Vector3 CatchStartEnemyScale { get; private set; }
    public bool IsOver => Elapsed >= settings.FloatingTime + settings.CatchingTime;

    private Transform Body => Enemy.VisualRoot;

    public void Advance(Vector3 hero, float deltaTime)
    {
        // Negative while floating, and taken before this frame's time is added: with a
        // FloatingTime of 1, the first call sees -1.
        var catchTime = Elapsed - settings.FloatingTime;
        if (State == DevourState.Pending && catchTime < 0)
            BeginFloating();
        else if (State == DevourState.Floating && catchTime >= 0)
            BeginCatching(hero);

        // Not an else branch, so the frame that starts the catch aims the tentacle too.
        if (State == DevourState.Catching)
        {
            tentacle.Aim(Sphere.Transform);
            // Until then the knock back tween owns the body's position, and pulling would fight
            // it.
            if (catchTime >= KnockBackSeconds)
            {
                // Counted from the start of the catch, not from the end of the knock back: with a
                // CatchingTime of 0.5 the pull begins at 0.2, where the cubic ease has covered
                // only 0.008 of the way.
                var progress = Scalar.Clamp01(catchTime / settings.CatchingTime);
                Pull(Sphere.Transform, CatchStartSpherePos, CatchStartSphereScale, hero, progress);
                Pull(Body, CatchStartEnemyPos, CatchStartEnemyScale, hero, progress);
            }
        }
        Elapsed += deltaTime;
    }

    /// <summary>Sphere and body go back to pools, where no tween may follow them.</summary>
    public void Stop()
    {
        Sphere.Object.KillTweens();
        Body.KillTweens();
        tentacle.Destroy();
    }

    private static void Pull(Transform pulled, Vector3 from, Vector3 scale, Vector3 hero, float progress)
    {
        // The start is fixed but the end is the hero's present position, so the pull follows a
        // moving hero. Halfway in time, an eighth of the way is covered and the scale is at 0.75
        // of its start.
        pulled.Position = from.LerpTo(hero, Ease.InCubic.Evaluate(progress));
        pulled.LocalScale = scale.LerpTo(scale * FinalScale, progress);
    }

    private void BeginFloating()
    {
        State = DevourState.Floating;
        var (sphere, seconds) = (Sphere.Transform, settings.FloatingTime);
        Enemy.SetDeathState(true);
        sphere.TweenY(sphere.Position.Y + settings.FloatHeight, seconds).Eased(Ease.OutQuad);
        sphere.TweenScale(settings.SphereFloatScale * Enemy.DevourScaleMultiplier, seconds).Eased(Ease.OutCubic);

        var tilt = Rotations.Euler(
            Dice.Range(-LargestTilt, LargestTilt),
            Body.LocalRotation.EulerAngles.Y,
            Dice.Range(-LargestTilt, LargestTilt)
        );
        Body.TweenScale(settings.VisualShrinkScale, seconds).Eased(Ease.OutCubic);
        Body.TweenLocalY(settings.VisualRaiseHeight, seconds).Eased(Ease.OutCubic);
        Body.TweenLocalRotation(tilt, seconds).Eased(Ease.OutCubic);
    }

    private void BeginCatching(Vector3 hero)
    {
        State = DevourState.Catching;
        // Straight away from the hero. The same point is stored as CatchStartEnemyPos, so the pull
        // takes over where this tween ends, not where the body stands now.
        var knockedTo = Body.Position + KnockBackDistance * (Body.Position - hero).Normalized;
        Body.TweenPosition(knockedTo, KnockBackSeconds).Eased(Ease.OutQuad);
        GameContext.Get<IAudioPlayer>().PlaySoundOnce(AudioKeys.Hook);
        tentacle.Strike(hero, Sphere.Transform);

        (CatchStartSpherePos, CatchStartSphereScale) = (Sphere.Transform.Position, Sphere.Transform.LocalScale);
        (CatchStartEnemyPos, CatchStartEnemyScale) = (knockedTo, Body.LocalScale);
    }
}
