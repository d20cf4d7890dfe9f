/*
 * Plays the steps that change one property of one target as a pure function of time. The
 * constructor captures the rest value and a writer, then chains the steps into segments with fixed
 * ends. Show picks a segment, blends it and writes only when the value differs from the last one
 * written. A sequence calls Forget on its tracks at each new run, and Restore on a reset.
 */
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

internal enum SequenceProperty
{
    Position,
    Rotation,
    Scale,
    Size,
    Color,
    Alpha,
    /// <summary>
    /// Tracks are built in the order of these members, so within a frame a sequence switches
    /// objects on or off after its other changes.
    /// </summary>
    Active,
}

/// <summary>One property of one object over the whole of a sequence: it can be shown at any time, in any order.</summary>
internal sealed class SequenceTrack
{
    private const int PunchSwings = 3;
    private const float PunchElasticity = 0.5f;

    private readonly List<(float Start, SequenceStep Step, Vector4 From, Vector4 To)> segments = [];
    private readonly SceneObject target;
    private readonly SequenceProperty property;
    private readonly Action<Vector4> write;
    /// <summary>
    /// Zero for position and rotation and one for scale, which are relative to the captured pose;
    /// the target's own value for the rest.
    /// </summary>
    private readonly Vector4 rest;
    private Vector4? shown;

    /// <summary>Takes the target as it stands now for its rest. The steps must rise in time.</summary>
    public SequenceTrack(SceneObject target, SequenceProperty property, IEnumerable<(float, SequenceStep)> steps)
    {
        this.target = target;
        this.property = property;
        (rest, write) = Bind(target, property);

        // A missing end falls back to what the steps before have reached. Move to 10 and then to
        // 15 runs 0 to 10, then 10 to 15; a lone MoveFrom runs from there back to rest.
        var reached = rest;
        foreach (var (start, step) in steps)
        {
            var (from, to) = step.Ends(property);
            segments.Add((start, step, from ?? reached, to ?? reached));
            reached = to ?? reached;
        }
    }

    /// <summary>Makes the next <see cref="Show"/> write even an unchanged value.</summary>
    public void Forget() => shown = null;

    /// <summary>
    /// Goes past the comparison in Show, since other code may have changed the property since the
    /// last write.
    /// </summary>
    public void Restore() => Write(rest);

    public void Show(float time)
    {
        // The last segment that has started wins, even if an earlier one is still running; before
        // any has started, the first is used.
        var index = segments.Count - 1;
        while (index > 0 && segments[index].Start > time)
            index--;
        var (start, step, from, to) = segments[index];
        // A step without a time counts as finished from its start, so it jumps straight to its end
        // value.
        var progress = time >= start + step.Time ? 1 : Scalar.InverseLerp(start, start + step.Time, time);
        var value = Vector4.Lerp(from, to, step.Ease.Evaluate(progress));
        // The punch follows the raw progress, not the eased one, and is 0 at both ends, so the
        // scale still lands on its target. A punch of 0.2 peaks at about 1.2 times the scale, at
        // progress 1/36.
        if (property == SequenceProperty.Scale)
            value *= 1 + step.Punch * Punch.At(progress, PunchSwings, PunchElasticity);

        // Between its steps a track leaves the property to others.
        if (value != shown)
            Write(value);
    }

    /// <summary>A group's alpha comes before that of a single picture on the same object.</summary>
    private static IFadeable? FadeableOf(SceneObject target) =>
        target.Components.OfType<IFadeable>().OrderBy(fadeable => fadeable is IColorable).FirstOrDefault();

    private static (Vector4 AtRest, Action<Vector4> Write) Bind(SceneObject target, SequenceProperty property)
    {
        var transform = target.Transform;
        var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        switch (property)
        {
            case SequenceProperty.Position when target.Find<IAnchored>() is { Position: var anchor } anchored:
                return (Vector4.Zero, value => anchored.Position = anchor + value.AsVector2());
            case SequenceProperty.Position:
                return (Vector4.Zero, value => transform.LocalPosition = position + value.AsVector3());
            case SequenceProperty.Rotation:
                return (Vector4.Zero, value => transform.LocalRotation = rotation * Rotations.Euler(value.AsVector3()));
            case SequenceProperty.Scale:
                return (Vector4.One, value => transform.LocalScale = scale * value.AsVector3());
            case SequenceProperty.Size when target.Find<IAnchored>() is { } sized:
                return (sized.Size.AsVector4(), value => sized.Size = value.AsVector2());
            case SequenceProperty.Color when target.Find<IColorable>() is { } colorable:
                return (colorable.Color.ToVector(), value => colorable.Color = new(value.X, value.Y, value.Z, value.W));
            case SequenceProperty.Alpha when FadeableOf(target) is { } fadeable:
                return (new Vector4(fadeable.Alpha), value => fadeable.Alpha = Scalar.Clamp01(value.X));
            case SequenceProperty.Active:
                // Any value above 0 is on, so in a timed fall from 1 to 0 the object stays on
                // until the value reaches 0.
                return (new Vector4(target.Active ? 1 : 0), value => target.Active = value.X > 0);
            default:
                throw new InvalidOperationException($"'{target.Path}' has no {property} to animate.");
        }
    }

    private void Write(Vector4 value)
    {
        shown = value;
        if (!target.IsDestroyed)
            write(value);
    }
}
