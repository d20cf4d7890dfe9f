/*
 * Plays a content-defined sequence of moves, fades, calls and switches, and compares the whole
 * visible state after each stretch of time. The constructor loads the steps through Load, which
 * wraps them in a template with a Card and Sparks, and counts Finished events. State gathers all
 * that a sequence may change, so a test also notices changes it did not expect.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public sealed class SequenceTests : EngineTest
{
    private const float Quarter = 0.25f;

    private readonly Sequence sequence;
    private readonly SequenceCard card;
    private readonly SceneObject sparks;
    private int finishes;

    /// <summary>
    /// The move and fade take 1 second, with Flip called at 0.5. The scaling follows until 1.5,
    /// when the sparks are switched on and the sequence finishes.
    /// </summary>
    public SequenceTests()
    {
        var root = Load(
            """
            - { target: Card, time: 1, move: [0, 4, 0], fadeFrom: 0, ease: Linear }
            - { target: Card, with: true, delay: 0.5, call: Flip }
            - { target: Card, time: 0.5, scale: 3, ease: Linear }
            - { target: Sparks, active: true }
            """
        );
        (sequence, card, sparks) = (
            root.Get<Sequence>(),
            root.FindBelow<SequenceCard>()!,
            root.FindDescendant("Sparks")!
        );
        sequence.Finished += () => finishes++;
    }

    private (float Y, float Alpha, float Scale, bool Sparks, int Flips, int Finishes) State =>
        (card.Transform.Position.Y, card.Alpha, card.Transform.LocalScale.X, sparks.Active, card.Flips, finishes);

    [Fact]
    public void It_shows_its_first_frame_at_once_and_runs_to_its_end_even_when_switched_off()
    {
        sequence.Play();
        Assert.Equal((1, 0, 2, false, 0, 0), State);
        // At 0.75 the card has risen 4 * 0.75 from 1 to 4, its alpha is 0.75, Flip has run once,
        // and scaling has not begun.
        Step(3, Quarter);
        AssertNear((4, 0.75f, 2, false, 1, 0));
        sequence.Object.Active = false;
        // The end values are relative to the start: height 1 + 4 = 5 and scale 2 * 3 = 6.
        Step(8, Quarter);
        Assert.Equal((5, 1, 6, true, 1, 1), State);
    }

    [Fact]
    public void Completing_and_resetting_raise_nothing_when_idle_and_replays_do_not_drift()
    {
        sequence.Complete();
        sequence.Reset();
        Assert.Equal((1, 1, 2, false, 0, 0), State);

        // Completing early still makes the calls it skips, and a second Complete adds nothing. If
        // the second round began from the first one's end, the height would reach 9 and the scale
        // 18.
        for (var round = 1; round <= 2; round++)
        {
            sequence.Play();
            sequence.Complete();
            sequence.Complete();
            Assert.Equal((5, 1, 6, true, round, round), State);
        }

        sequence.Play();
        Step(1, Quarter);
        // After a reset midway nothing may go on: eight more steps leave the start state and the
        // old counts.
        sequence.Reset();
        Step(8, Quarter);
        Assert.Equal((1, 1, 2, false, 2, 2), State);
    }

    [Fact]
    public void It_turns_round_where_it_stands_and_makes_no_calls_going_backwards()
    {
        sequence.Play();
        Step(3, Quarter);
        sequence.PlayBackwards();
        // Back from 0.75 to 0.25, passing 0.5 without a call. Playing forwards again passes it
        // once more, so Flips becomes 2.
        Step(2, Quarter);
        AssertNear((2, 0.25f, 2, false, 1, 0));
        sequence.Play();
        Step(2, Quarter);
        AssertNear((4, 0.75f, 2, false, 2, 0));
    }

    [Fact]
    public void A_loop_calls_once_a_round_without_allocating_and_stops_with_its_object()
    {
        sequence.Loop = SequenceLoop.Restart;
        sequence.Play();
        // 18 quarters are 4.5 seconds, three rounds of 1.5, so there are three flips and no
        // finish. Unlike the single run above, a looping one stops when its object is switched
        // off.
        Step(18, Quarter);
        Assert.Equal((3, 0), (card.Flips, finishes));
        Assert.Equal(0, BytesAllocatedByFrames());
        sequence.Object.Active = false;
        Assert.False(sequence.IsPlaying);
    }

    /// <summary>
    /// Both faults surface while loading, before anything plays: a call to a method the component
    /// lacks, and a fade on Sparks, which has nothing that can fade.
    /// </summary>
    [Theory]
    [InlineData("- { call: Vanish }", "Vanish()")]
    [InlineData("- { target: Sparks, fade: 0 }", "nothing to fade")]
    public void A_step_that_cannot_work_is_a_content_error(string step, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load(step)).Message);

    /// <summary>
    /// Height and alpha are rounded to three places because fractions of a step do not come out
    /// exact; the rest must match as it is.
    /// </summary>
    private void AssertNear((float Y, float Alpha, float Scale, bool, int, int) expected) =>
        Assert.Equal(expected, State with { Y = MathF.Round(State.Y, 3), Alpha = MathF.Round(State.Alpha, 3) });

    private SceneObject Load(string steps)
    {
        // With the doubled dollar sign single braces stay plain YAML. Later lines of the steps get
        // six spaces, the depth of the first, or the list would not parse.
        var template = $$"""
            children:
              Card: { position: [0, 1, 0], scale: 2, components: { SequenceCard: {} } }
              Sparks: { active: false }
            components:
              Sequence:
                steps:
                  {{steps.ReplaceLineEndings("\n      ")}}
            """;
        UseContent(("reveal.yaml", template));
        return Scene.Instantiate(Content.LoadTemplate("reveal"));
    }
}

/// <summary>
/// The template names this component, and the steps call Flip by name, so renaming either breaks
/// the content above. IFadeable is what lets the card be faded.
/// </summary>
public sealed class SequenceCard : Component, IFadeable
{
    public float Alpha { get; set; } = 1;
    public int Flips { get; private set; }

    public void Flip() => Flips++;
}
