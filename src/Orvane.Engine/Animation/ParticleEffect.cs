using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;

namespace Orvane.Engine.Animation;

/// <summary>Emits and moves particles, in the world or in the interface.</summary>
public sealed class ParticleEffect : Component
{
    private const int MostParticles = 512;

    private Particle[] particles = [];
    private int count;
    private double time;
    private bool isEmitting;
    private Vector3 lastOrigin;

    /// <summary>The live effects of the world.</summary>
    public static IReadOnlyList<ParticleEffect> InWorld => PerRun<LiveInWorld>.Value;

    [Authored]
    public List<Emitter> Emitters { get; set; } = [];

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How long emitters with a rate run; until stopped, when absent.</summary>
    [Authored]
    public float? Duration { get; set; }

    /// <summary>Particles move with the object instead of being left behind.</summary>
    [Authored]
    public bool Follow { get; set; }

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>When set, the size of every new particle.</summary>
    public float? StartSize { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Not paused, and either emitting or with particles still in the air.</summary>
    public bool IsPlaying => !IsPaused && (isEmitting || count > 0);

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    [Authored]
    private bool Ui { get; set; }

    private Vector3 Origin => Ui ? Vector3.Zero : Transform.Position;
    private List<ParticleEffect> Peers => Ui ? PerRun<LiveInUi>.Value : PerRun<LiveInWorld>.Value;

    /// <summary>Goes on after a pause; otherwise starts the emitters over, unless they are running.</summary>
    public void Play()
    {
        if (!IsPaused && !isEmitting)
            (time, isEmitting) = (0, true);
        IsPaused = false;
    }

    public void Pause() => IsPaused |= IsPlaying;

    /// <summary>Stops emitting. The particles in the air live out their lives.</summary>
    public void Stop() => (isEmitting, IsPaused) = (false, false);

    public void Clear() => count = 0;

    protected override void OnCreate()
    {
        if (Ui && Object.Find<ParticleVisual>() is null)
            Object.Add<ParticleVisual>();
    }

    protected override void OnEnable()
    {
        Peers.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Peers.Remove(this);
        Stop();
        Clear();
    }

    private void Advance()
    {
        var seconds = (Ui ? Clock.UnscaledDelta : Clock.Delta) * Speed;
        if (!IsPlaying || seconds <= 0)
            return;

        var origin = Origin;
        foreach (ref var particle in particles.AsSpan(0, Follow ? count : 0))
            particle.Position += origin - lastOrigin;
        lastOrigin = origin;

        if (isEmitting)
            Emit(time, time += seconds);
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            if (particle.Advance(seconds, origin, Ui))
                particles[alive++] = particle;
        }
        count = alive;
    }

    private void Emit(double from, double to)
    {
        isEmitting = false;
        foreach (var emitter in Emitters)
        {
            var runsFor = emitter.Rate > 0 ? Duration ?? float.PositiveInfinity : 0;
            isEmitting |= to <= emitter.Delay + runsFor;
            for (var due = emitter.EmittedBy(to, runsFor) - emitter.EmittedBy(from, runsFor); due > 0; due--)
                Add(emitter.Spawn(PerRun<Chance>.Value, Ui));
        }
    }

    private void Add(Particle particle)
    {
        if (count == MostParticles)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Max(16, count * 2));
        particle.StartSize = StartSize ?? particle.StartSize;
        if (!Ui)
            particle.MoveIntoWorld(Transform);
        particles[count++] = particle;
    }

    // Decoration has a generator of its own, so that it never changes the game's rolls.
    private sealed class Chance() : Random(1);

    private class LiveInWorld() : LiveList<ParticleEffect>(FramePhase.Particles)
    {
        protected override void Advance(ParticleEffect effect) => effect.Advance();
    }

    private sealed class LiveInUi : LiveInWorld;
}
