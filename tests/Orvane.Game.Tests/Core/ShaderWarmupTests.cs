/*
 * Tests the shader prewarmer against a fake recording instead of real graphics states. The shipped
 * setup must skip the warmup. Given a recording, the prewarmer must send it whole or in batches,
 * one batch a frame, and must report completion even after a failure. The fake notes the frame and
 * size of each batch, which is what the assertions read.
 */
using Orvane.Engine.Loop;
using Orvane.Game.Core.Rendering;

namespace Orvane.Game.Tests.Core;

public sealed class ShaderWarmupTests
{
    [Fact]
    public void The_shipped_game_skips_the_warmup_and_starts_nothing()
    {
        using var game = TestGame.Start();

        Assert.True(game.Get<ShaderPrewarmer>().IsComplete);
        Assert.Contains(
            game.Log,
            entry =>
                entry.Message
                == "[ShaderPrewarmer] Skipping warmup (.graphicsstate is platform-specific, only applied on iOS builds)"
        );
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith("[ShaderPrewarmer] Starting"));
    }

    /// <summary>
    /// Without progressive warmup the batch size is ignored and all 7 go at once. With it, 7 by
    /// threes is 3, 3, 1, and a size of 0 is treated as 1, so the warmup still moves forward.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { 7 })]
    [InlineData(true, 3, new[] { 3, 3, 1 })]
    [InlineData(true, 0, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    public void A_recording_is_warmed_up_at_once_or_a_batch_a_frame(bool progressive, int perFrame, int[] batches)
    {
        using var game = TestGame.Start();
        var recording = new Recording(7);
        var prewarmer = game.Get<ShaderPrewarmer>();
        (prewarmer.GraphicsStateCollection, prewarmer.ProgressiveWarmup, prewarmer.PsosPerFrame) = (
            recording,
            progressive,
            perFrame
        );

        // Started but not yet awaited, so that the flag, true since the launch, can be seen to
        // drop while work is under way.
        var warming = prewarmer.WarmUpCollection();
        Assert.False(prewarmer.IsComplete);
        game.Await(warming);

        Assert.True(prewarmer.IsComplete);
        Assert.Equal(batches, recording.Batches.Select(batch => batch.Count));
        // As many different frames as batches means that no two shared a frame.
        Assert.Equal(batches.Length, recording.Batches.Select(batch => batch.Frame).Distinct().Count());
        Assert.Contains(
            game.Log,
            entry =>
                entry.Message
                == $"[ShaderPrewarmer] Starting warmup: 7 states, recorded on Test / Recorder, progressive={progressive}"
        );
        Assert.Contains(game.Log, entry => entry.Message == "[ShaderPrewarmer] Warmup complete: 7/7 PSOs created");
    }

    [Fact]
    public void A_failure_is_logged_and_the_warmup_still_ends()
    {
        // The error is announced beforehand, since a scenario fails on one that it did not expect.
        using var game = TestGame.Start().ExpectError("[ShaderPrewarmer] Warmup failed: the driver gave up\n");
        var prewarmer = game.Get<ShaderPrewarmer>();
        (prewarmer.GraphicsStateCollection, prewarmer.ProgressiveWarmup) = (new Recording(5, failsAt: 3), true);

        game.Await(prewarmer.WarmUpCollection());

        Assert.True(prewarmer.IsComplete);
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith("[ShaderPrewarmer] Warmup complete"));
    }

    /// <summary>A recording that remembers in which frame each batch was warmed.</summary>
    private sealed class Recording(int total, int failsAt = -1) : IGraphicsStateCollection
    {
        public List<(int Frame, int Count)> Batches { get; } = [];
        public int TotalGraphicsStateCount => total;
        public int CompletedWarmupCount { get; private set; }
        public bool IsWarmedUp => CompletedWarmupCount == total;
        public string RecordedPlatform => "Test";
        public string RecordedGraphicsDeviceType => "Recorder";

        public async Task WarmUp(int count)
        {
            // The last batch is cut to what is left, such as 1 of 3 when 6 of 7 are done.
            var batch = Math.Min(count, total - CompletedWarmupCount);
            // Throws for the batch that would pass the limit, before it is noted or counted. The
            // check for zero or more is needed because any count exceeds the default of -1.
            if (CompletedWarmupCount + batch > failsAt && failsAt >= 0)
                throw new InvalidOperationException("the driver gave up");
            // Noted before the yield, so the frame is the one in which the batch was asked for;
            // the completed count grows only afterwards.
            Batches.Add((Clock.Frame, batch));
            await Task.Yield();
            CompletedWarmupCount += batch;
        }

        public Task WarmUpAll() => WarmUp(total);
    }
}
