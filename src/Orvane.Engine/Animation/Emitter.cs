using Orvane.Engine.Maths;

namespace Orvane.Engine.Animation;

/// <summary>One kind of particle in an effect: when and where it appears, how it flies and how it changes.</summary>
public sealed class Emitter
{
    public ParticleLook Look { get; set; }
    public bool Additive { get; set; }
    public bool Flat { get; set; }

    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }
    public float Delay { get; set; }

    public Vector3 Offset { get; set; }
    public float Radius { get; set; }
    public Vector3 Box { get; set; }

    /// <summary>How many degrees from straight up a particle may fly.</summary>
    public float Spread { get; set; } = 180;

    /// <summary>Particles start on the rim of the disc and fly away from its centre.</summary>
    public bool Outward { get; set; }

    public Interval Life { get; set; } = 1;
    public Interval Speed { get; set; }
    public Interval Size { get; set; } = 1;

    /// <summary>Degrees a second. A particle that spins also starts at a random angle.</summary>
    public Interval Spin { get; set; }
    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Degrees a second around the effect's upright axis; in the interface, around its centre.</summary>
    public float Swirl { get; set; }

    public Curve Grow { get; set; } = Curve.One;
    public Curve Alpha { get; set; } = Curve.Parse("1 1 0");
    public List<Color> Colors { get; set; } = [];

    /// <summary>Each particle keeps one of the colours instead of passing through them all.</summary>
    public bool Pick { get; set; }

    /// <summary>How many particles have appeared by a time, when the rate holds for so long.</summary>
    internal long EmittedBy(double time, float runsFor) =>
        time <= Delay ? 0 : Burst + (long)Math.Ceiling(Math.Min(time - Delay, runsFor) * Rate);

    /// <summary>A new particle, in the effect's own space.</summary>
    internal Particle Spawn(Random random, bool inUi)
    {
        var around = Vector2.UnitX.Rotated(random.NextSingle() * 360);
        var away = inUi ? new Vector3(around, 0) : around.OnGround();
        var inBox =
            Box * (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f));
        return new Particle
        {
            Emitter = this,
            Position = Offset + inBox + away * Radius * (Outward ? 1 : MathF.Sqrt(random.NextSingle())),
            Velocity = (Outward ? away : Direction(random, inUi)) * Speed.Roll(random),
            Life = Life.Roll(random),
            StartSize = Size.Roll(random),
            Spin = Spin.Roll(random),
            Angle = Spin == default ? 0 : random.NextSingle() * 360,
            ColorRoll = random.NextSingle(),
        };
    }

    internal Color ColorAt(float age, float roll)
    {
        if (Colors.Count == 0)
            return Color.White;
        if (Pick)
            return Colors[(int)(roll * Colors.Count)];
        var position = age * (Colors.Count - 1);
        return Color.Lerp(Colors[(int)position], Colors[(int)MathF.Ceiling(position)], position % 1);
    }

    private Vector3 Direction(Random random, bool inUi)
    {
        if (inUi)
            return new Vector3(Vector2.UnitY.Rotated(new Interval(-Spread, Spread).Roll(random)), 0);
        var height = new Interval(MathF.Cos(Spread * Scalar.DegToRad), 1).Roll(random);
        var around = Vector2.UnitX.Rotated(random.NextSingle() * 360);
        return (around * MathF.Sqrt(Math.Max(0, 1 - height * height))).OnGround(height);
    }
}
