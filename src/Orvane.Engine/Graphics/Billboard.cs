using Orvane.Engine.Animation;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>
/// A small picture in the world that faces the camera, or lies flat. An additive one lights up what is behind it.
/// </summary>
public readonly record struct Billboard(
    Vector3 Position,
    float Size,
    Color Color,
    ParticleLook Look = ParticleLook.Glow,
    float Roll = 0,
    bool IsAdditive = false,
    bool IsFlat = false
)
{
    internal static Billboard Of(in Particle particle, Quaternion toView)
    {
        var flight = particle.IsFlat ? particle.Velocity.XZ : toView.Rotate(particle.Velocity).XY;
        var roll =
            particle.Look == ParticleLook.Spark ? MathF.Atan2(flight.Y, flight.X) * Scalar.RadToDeg : particle.Angle;
        return new(
            particle.Position,
            particle.Size,
            particle.Color,
            particle.Look,
            roll,
            particle.IsAdditive,
            particle.IsFlat
        );
    }
}
