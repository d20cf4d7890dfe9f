/*
 * Steps the game by fixed amounts and checks tweens of positions, scales and plain values: when
 * they start, in what order they complete, and what happens when they are killed or throw. Results
 * are read from the target itself or gathered in lists by callbacks, which also shows how often
 * and in what order these ran.
 */
using Orvane.Engine.Animation;

namespace Orvane.Engine.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    private const float Quarter = 0.25f;

    [Fact]
    public void A_delayed_tween_starts_from_where_the_target_is_by_then_and_completes_once()
    {
        var (transform, completions) = (new SceneObject().Transform, 0);
        transform.TweenY(10, 1).After(0.5f).OnComplete(() => completions++);
        Step(1, Quarter);
        // Moved during the delay, so the tween must start from height 2: halfway, at 0.5 of its 1
        // second, it is at 2 + 8 * 0.5 = 6. The x of 3 stays, as only y is tweened.
        transform.Position = new(3, 2, 0);

        Step(3, Quarter);
        Assert.Equal((new Vector3(3, 6, 0), 0), (transform.Position, completions));
        Step(8, Quarter);
        Assert.Equal((new Vector3(3, 10, 0), 1), (transform.Position, completions));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_that_dies_skips_its_completion_but_releases_whoever_awaits_it(bool byDestruction)
    {
        var target = new SceneObject();
        List<string> seen = [];
        // Flow runs up to its await and is left waiting there, so the test can kill the tween
        // under it.
        Run.Invoke(() => Flow().Forget());
        Step(1, Quarter);

        if (byDestruction)
            target.Destroy();
        else
            target.KillTweens();
        Step(8, Quarter);

        Assert.Equal(["resumed"], seen);
        // The scale stays where the tween died, a quarter of the way in time, and does not jump to
        // its goal of 5.
        Assert.InRange(target.Transform.LocalScale.X, 2, 3);

        async Task Flow()
        {
            await target.Transform.TweenScale(5, 1).OnComplete(() => seen.Add("completed"));
            seen.Add("resumed");
        }
    }

    /// <summary>
    /// The chain lasts 0.1 + 0.05 + 0.05 = 0.2 seconds, so one frame of 0.33 passes all of it and
    /// must still run each part in turn.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.33f)]
    public void A_chain_keeps_its_order_however_long_the_frames_are(float frame)
    {
        var transform = new SceneObject().Transform;
        List<(float, float)> seen = [];
        Tween
            .Chain()
            .Then(transform.TweenY(4, 0.05f))
            .With(transform.TweenScale(2, 0.1f))
            .Call(Note)
            .Wait(0.05f)
            .Then(transform.TweenY(-1, 0.05f))
            .OnComplete(Note);

        Step(30, frame);
        Assert.Equal([(4, 2), (-1, 2)], seen);

        void Note() => seen.Add((transform.Position.Y, transform.LocalScale.X));
    }

    [Fact]
    public void Only_an_unscaled_tween_moves_while_game_time_stands_still()
    {
        float scaled = 0;
        List<float> unscaled = [];
        Clock.Scale = 0;
        Tween.Value(0, 1, 1, value => scaled = value);
        // Half a second per pass gives two values for each quarter-second pair: up 1, 2, back 1, 0
        // and up 1, 2. The last three of the nine steps add nothing.
        Tween.Value(0, 2, 0.5f, unscaled.Add).Unscaled().Looping(3, backAndForth: true);

        Step(9, Quarter);
        Assert.Equal(0, scaled);
        Assert.Equal([1, 2, 1, 0, 1, 2], unscaled);
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_the_others_go_on()
    {
        var value = 0f;
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        Tween.Value(0, 1, 1, now => value = now);
        // Four frames but one error: the broken tween is dropped after its first throw, while the
        // other reaches 1.
        Step(4, Quarter);
        Assert.Equal(1, value);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_punch_reaches_its_size_and_settles_and_a_path_visits_its_points()
    {
        var transform = new SceneObject().Transform;
        Vector3[] points = [new(4, 0, 0), new(4, 4, 0), new(0, 4, 3)];
        transform.PunchScale(0.3f, 1, vibrato: 4, elasticity: 0.5f);
        transform.TweenPath(points, 1);
        List<(Vector3 Position, float Scale)> seen = [];
        // Records every frame, so that the peak, the dip and the points passed on the way can be
        // looked for afterwards.
        Run.On(FramePhase.Layout, () => seen.Add((transform.Position, transform.LocalScale.X)));

        // 210 steps make 1.05 seconds, just past both tweens' end. They are this short so that
        // some frame falls within 0.05 of each point and near the punch's peak of 1 + 0.3.
        Step(210, 0.005f);
        Assert.Equal(1.3f, seen.Max(frame => frame.Scale), 0.02f);
        Assert.InRange(seen.Min(frame => frame.Scale), 0.85f, 0.95f);
        Assert.All(points, point => Assert.Contains(seen, frame => Vector3.Distance(frame.Position, point) < 0.05f));
        Assert.Equal((points[^1], 1), seen[^1]);
    }
}
