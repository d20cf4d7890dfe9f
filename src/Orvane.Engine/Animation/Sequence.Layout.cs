/*
 * Turns the authored steps into what playback needs: calls sorted by start, one track for each
 * target and property, and the total length. Play and PlayBackwards run Prepare before they read
 * the length. A non-null tracks array marks the layout as done, and Reset clears it so that the
 * next play lays out afresh.
 */
using Orvane.Engine.Assets;

namespace Orvane.Engine.Animation;

public sealed partial class Sequence : IValidated
{
    private SequenceTrack[]? tracks;
    private (float Start, Action Call)[] calls = [];
    private float length;

    IEnumerable<Flaw> IValidated.Validate()
    {
        foreach (var step in Steps)
        {
            var target = step.Target ?? Object;
            if (step.Time < 0 || step.Delay < 0 || step.At < 0)
                yield return "a step's times cannot be negative";
            if (step.Changes(SequenceProperty.Alpha) && target.Find<IFadeable>() is null)
                yield return $"'{target.Path}' has nothing to fade";
            if (step.Changes(SequenceProperty.Color) && target.Find<IColorable>() is null)
                yield return $"'{target.Path}' has nothing to colour";
            if (step.Call is not null && step.FindCall(this) is null)
                yield return $"no component on or above '{target.Path}' has a method {step.Call}()";
        }
    }

    /// <summary>Lays the steps out in time, with the targets as they stand for their rest. It holds until a reset.</summary>
    private void Prepare()
    {
        if (tracks is not null)
            return;
        // ToList runs TimedSteps to its end, which also settles length. The sort is stable, so
        // steps with equal starts keep their authored order.
        var timed = TimedSteps().OrderBy(entry => entry.Start).ToList();
        calls =
        [
            .. from entry in timed
            let call = entry.Step.FindCall(this)
            where call is not null
            select (entry.Start, call),
        ];
        // Grouping keeps the rising order of starts that SequenceTrack requires.
        tracks =
        [
            .. from property in Enum.GetValues<SequenceProperty>()
            from entry in timed
            where entry.Step.Changes(property)
            group entry by (Target: entry.Step.Target ?? Object, Property: property) into steps
            select new SequenceTrack(steps.Key.Target, steps.Key.Property, steps),
        ];
    }

    private IEnumerable<(float Start, SequenceStep Step)> TimedSteps()
    {
        var start = length = 0;
        foreach (var step in Steps)
        {
            // After a step of 1 second, a With step delayed by 0.5 starts at 0.5; if it lasts 1
            // second, the next plain step starts at 1.5.
            start = (step.At ?? (step.With ? start : length)) + step.Delay;
            length = Math.Max(length, start + step.Time);
            yield return (start, step);
        }
    }
}
