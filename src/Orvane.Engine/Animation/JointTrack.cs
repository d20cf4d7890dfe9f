using Orvane.Engine.Maths;

namespace Orvane.Engine.Animation;

/// <summary>How a clip moves, turns and scales one joint, away from its rest pose.</summary>
public sealed class JointTrack
{
    public Curve X { get; set; } = Curve.Empty;
    public Curve Y { get; set; } = Curve.Empty;
    public Curve Z { get; set; } = Curve.Empty;
    public Curve Rx { get; set; } = Curve.Empty;
    public Curve Ry { get; set; } = Curve.Empty;
    public Curve Rz { get; set; } = Curve.Empty;
    public Curve S { get; set; } = Curve.One;
    public Curve Sx { get; set; } = Curve.One;
    public Curve Sy { get; set; } = Curve.One;
    public Curve Sz { get; set; } = Curve.One;

    internal Pose Sample(float t) =>
        new(
            new Vector3(X.Evaluate(t), Y.Evaluate(t), Z.Evaluate(t)),
            new Vector3(Rx.Evaluate(t), Ry.Evaluate(t), Rz.Evaluate(t)),
            new Vector3(Sx.Evaluate(t), Sy.Evaluate(t), Sz.Evaluate(t)) * S.Evaluate(t) - Vector3.One
        );
}

/// <summary>An offset from the rest pose, which is the default value, so that poses blend by weighted sums.</summary>
internal readonly record struct Pose(Vector3 Move, Vector3 Turn, Vector3 Growth)
{
    public static Pose operator +(Pose a, Pose b) => new(a.Move + b.Move, a.Turn + b.Turn, a.Growth + b.Growth);

    public static Pose operator *(Pose pose, float by) => new(pose.Move * by, pose.Turn * by, pose.Growth * by);
}
