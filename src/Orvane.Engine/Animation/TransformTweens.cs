/*
 * Builds ready-made tweens for position, scale and rotation, all through From. Making one also
 * schedules it, so callers need not start it, and settings such as After or Eased can be chained
 * on. The starting value is read at the first move, once any delay is over, so a delayed tween
 * picks up from wherever earlier ones left the object.
 */
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>Tweens of a transform. Each reads its starting value when it begins to move, and dies with the object.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Reaches tweens bound to the object elsewhere too, such as the one that drives a playing
    /// Sequence.
    /// </summary>
    public static void KillTweens(this SceneObject target) => PerRun<TweenScheduler>.Value.KillAllOn(target);

    extension(Transform transform)
    {
        public void KillTweens() => transform.Object.KillTweens();

        public Tween TweenPosition(Vector3 to, float seconds) =>
            transform.From(
                () => transform.Position,
                seconds,
                (from, t) => transform.Position = Vector3.Lerp(from, to, t)
            );

        // Reads the position again at each move and replaces only Y, so X and Z stay free for
        // other tweens or code to change meanwhile.
        public Tween TweenY(float to, float seconds) =>
            transform.From(
                () => transform.Position.Y,
                seconds,
                (from, t) => transform.Position = transform.Position.WithY(float.Lerp(from, to, t))
            );

        public Tween TweenLocalY(float to, float seconds) =>
            transform.From(
                () => transform.LocalPosition.Y,
                seconds,
                (from, t) => transform.LocalPosition = transform.LocalPosition.WithY(float.Lerp(from, to, t))
            );

        public Tween TweenScale(float to, float seconds) => transform.TweenScale(new Vector3(to), seconds);

        public Tween TweenScale(Vector3 to, float seconds) =>
            transform.From(
                () => transform.LocalScale,
                seconds,
                (from, t) => transform.LocalScale = Vector3.Lerp(from, to, t)
            );

        public Tween TweenScaleY(float to, float seconds) =>
            transform.From(
                () => transform.LocalScale.Y,
                seconds,
                (from, t) => transform.LocalScale = transform.LocalScale.WithY(float.Lerp(from, to, t))
            );

        /// <summary>Turns the shortest way.</summary>
        public Tween TweenLocalRotation(Quaternion to, float seconds) =>
            transform.From(
                () => transform.LocalRotation,
                seconds,
                (from, t) => transform.LocalRotation = from.SlerpTo(to, t)
            );

        // Both rotations are fixed at the first move, from where the object stands then. It does
        // not keep facing the point if the object moves during the turn.
        public Tween TweenLookAt(Vector3 point, float seconds) =>
            transform.From(
                () => (From: transform.Rotation, To: Rotations.Look(point - transform.Position)),
                seconds,
                (turn, t) => transform.Rotation = turn.From.SlerpTo(turn.To, t)
            );

        /// <summary>Moves on a smooth curve from where the object is through the world points.</summary>
        public Tween TweenPath(IReadOnlyList<Vector3> points, float seconds) =>
            transform.From(
                () => new Spline(points.Prepend(transform.Position)),
                seconds,
                (path, t) => transform.Position = path.At(t)
            );

        /// <summary>Kicks the scale out by <paramref name="amount"/> and lets it shake back to where it was.</summary>
        public Tween PunchScale(float amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            transform.From(
                () => transform.LocalScale,
                seconds,
                (from, t) =>
                    transform.LocalScale = from + new Vector3(amount * Punch.At(t, vibrato * seconds, elasticity))
            );

        // The two lambdas share the captured variable: ProgressTween runs the reading one before
        // its first apply, so the default is never handed on. It reads only once, so each round of
        // a loop starts from the same value. With zero seconds, the first move reads the start and
        // goes straight to the end.
        private Tween From<T>(Func<T> read, float seconds, Action<T, float> apply)
        {
            T from = default!;
            return new ProgressTween(seconds, t => apply(from, t), () => from = read()).BoundTo(transform.Object);
        }
    }
}
