using static System.MathF;

namespace Orvane.Game.Player.Weapons.Chains;

/// <summary>The small wriggle that keeps a chain alive.</summary>
public static class ChainDance
{
    /// <summary>A link's offset sideways (x) and along the bend (y), each from -1 to 1.</summary>
    public static Vector2 At(ChainDanceFormula formula, float phase) =>
        formula switch
        {
            ChainDanceFormula.Figure8 => new(Sin(phase), Sin(2 * phase)),
            ChainDanceFormula.Pendulum => new(Sin(phase), 0.65f * Sin(0.5f * phase + PI / 2)),
            ChainDanceFormula.Lissajous => new(Sin(1.3f * phase), Sin(2.1f * phase + PI / 4)),
            ChainDanceFormula.Triangle => new(TriangleWave(phase), 0.85f * TriangleWave(0.75f * phase + PI / 2)),
            ChainDanceFormula.Saw => new(SawWave(phase), 0.7f * SawWave(0.6f * phase + PI / 2)),
            ChainDanceFormula.Bounce => new(Sin(phase), Abs(Sin(1.4f * phase))),
            ChainDanceFormula.Clover => new(Sin(2 * phase), Cos(3 * phase)),
            _ => new(Sin(phase), Cos(0.73f * phase)),
        };

    /// <summary>The links next to either end hardly dance, so that the chain stays seated.</summary>
    public static float GetEdgeDanceWeight(int index, int count) =>
        Math.Min(index, count - 1 - index) switch
        {
            <= 0 => 0,
            1 => 0.1f,
            2 => 0.22f,
            _ => 1,
        };

    public static float TriangleWave(float phase) => 1 - 2 * Abs(Scalar.Repeat(phase / PI, 2) - 1);

    public static float SawWave(float phase) => 2 * (phase / Tau - Floor(phase / Tau + 0.5f));
}
