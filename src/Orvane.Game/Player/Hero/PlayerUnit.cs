using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Hero;

/// <summary>The hero's unit: its target, its sleep, and the look and sound of its walk.</summary>
public sealed class PlayerUnit : UnitCore
{
    private const string IsWalking = "isWalking";
    private const float FootstepVolume = 0.15f;
    private const float RigScale = 1.35f;

    // So that the last of the snores are gone by the hero's first steps.
    private const float WakingParticleSpeed = 3;

    [Authored]
    private Animator animator = null!;

    [Authored]
    private SoundSource audioSource = null!;

    [Authored]
    private ParticleEffect? sleepParticles;

    [Authored]
    private Transform rig = null!;

    [Inject]
    private Joystick joystick = null!;

    private double recoveredAt = double.NegativeInfinity;

    /// <summary>The arrow that shows the way.</summary>
    [Authored]
    public SceneObject QuestIndicator { get; private set; } = null!;

    public EnemyUnit? CurrentTarget { get; set; }

    /// <summary>Raised once the fallen hero is back at the camp fire, with the unit that beat it.</summary>
    public event Action<UnitCore>? Revived;

    /// <summary>A sleeping hero does not attack, and enemies leave it alone.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>
    /// For a moment after a fall the hero is left in peace: no blow reaches it, it strikes none, and enemies leave it
    /// alone. The blows still under way when it fell are dropped with it.
    /// </summary>
    public bool IsRecovering => Clock.Time < recoveredAt;

    public void SetSleeping(bool sleeping)
    {
        if (IsSleeping == sleeping)
            return;
        IsSleeping = sleeping;
        sleepParticles?.Speed = sleeping ? 1 : WakingParticleSpeed;
        if (sleeping)
            sleepParticles?.Play();
        else
            sleepParticles?.Stop();
    }

    /// <summary>Starts the hero's moment of peace after a fall.</summary>
    public void Recover(double seconds) => recoveredAt = Clock.Time + seconds;

    public void RaiseRevived(UnitCore killer) => Revived?.Invoke(killer);

    protected override void OnUpdate()
    {
        animator.SetBool(IsWalking, joystick.IsSteering);
        animator.Speed = 1;
        audioSource.Volume = FootstepVolume * joystick.InputVector.Length();
        rig.LocalScale = new Vector3(RigScale);
    }
}
