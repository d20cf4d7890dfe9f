/*
 * Draws one sprite for each particle of the effect on the same object, which it only reads.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>Draws the particles of the effect on its object around the centre of its rectangle. The effect adds it.</summary>
public sealed class ParticleVisual : Visual
{
    private ParticleEffect effect = null!;

    public override void Draw(UiPainter painter)
    {
        var centre = Rect.Bounds.Center;
        foreach (ref readonly var particle in effect.Particles)
        {
            // A spark points along its flight, so a velocity of (0, 5) turns it by 90 degrees;
            // other looks keep the particle's own angle.
            var angle =
                particle.Look == ParticleLook.Spark
                    ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) * Scalar.RadToDeg
                    : particle.Angle;
            var sprite = PerRun<Looks>.Value.Sprites[(int)particle.Look];
            painter.Sprite(
                sprite,
                centre + particle.Position.XY,
                new Vector2(particle.Size),
                angle,
                particle.Color * Color
            );
        }
    }

    /// <summary>
    /// Draw uses the effect without a null check, so it has to be on the object when this component
    /// is created.
    /// </summary>
    protected override void OnCreate() => effect = Object.Get<ParticleEffect>();

    private sealed class Looks
    {
        /// <summary>
        /// Indexed by the number of the look. The names come sorted by value, so the values of
        /// ParticleLook must run from 0 without gaps, and each needs a sprite such as
        /// particle_spark.
        /// </summary>
        public Sprite[] Sprites { get; } =
        [.. Enum.GetNames<ParticleLook>().Select(look => Content.Load<Sprite>($"particle_{look.ToLowerInvariant()}"))];
    }
}
