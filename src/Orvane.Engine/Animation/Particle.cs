using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

public enum ParticleLook
{
    Glow,
    Disc,

    /// <summary>A streak that points along its flight.</summary>
    Spark,
    Star,
    Ring,
    Chip,
    Cross,
    Zed,
}

/// <summary>One particle, as it is to be drawn: in the world, or around the centre of its rectangle in the interface.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The full width.</summary>
    public float Size;
    public float Angle;
    public Color Color;

    internal Emitter Emitter;
    internal float Age;
    internal float Life;
    internal float StartSize;
    internal float Spin;
    internal float ColorRoll;

    public readonly ParticleLook Look => Emitter.Look;
    public readonly bool IsAdditive => Emitter.Additive;

    /// <summary>Whether it lies on the ground instead of facing the camera.</summary>
    public readonly bool IsFlat => Emitter.Flat;

    internal void MoveIntoWorld(Transform source)
    {
        Position = source.ToWorld(Position);
        Velocity = Vector3.TransformNormal(Velocity, source.Matrix);
        StartSize *= source.WorldScale.X;
    }

    /// <summary>False once its life is over.</summary>
    internal bool Advance(float seconds, Vector3 origin, bool inUi)
    {
        Age += seconds;
        if (Age >= Life)
            return false;

        Velocity = (Velocity - Vector3.Up * Emitter.Gravity * seconds) / (1 + Emitter.Drag * seconds);
        Position += Velocity * seconds;
        Angle += Spin * seconds;
        if (Emitter.Swirl != 0)
        {
            var turn = Rotations.Around(inUi ? Vector3.Forward : Vector3.Up, Emitter.Swirl * seconds);
            (Position, Velocity) = (origin + turn.Rotate(Position - origin), turn.Rotate(Velocity));
        }

        var age = Age / Life;
        var color = Emitter.ColorAt(age, ColorRoll);
        Color = color.WithAlpha(color.A * Emitter.Alpha.Evaluate(age));
        Size = StartSize * Emitter.Grow.Evaluate(age);
        return true;
    }
}
