using Orvane.Game.Core.Rendering;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

/// <summary>The warm-up run on the renderer's own programs and states, which the shipped game leaves alone.</summary>
public sealed class ShaderWarmupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_renderers_states_warm_up_and_the_next_frame_draws_as_before(bool progressive)
    {
        using var game = TestGame.Start();
        using var window = new TestWindow(640, 360);
        var recording = window.Window.RecordStates();
        var prewarmer = game.Get<ShaderPrewarmer>();
        (prewarmer.GraphicsStateCollection, prewarmer.ProgressiveWarmup, prewarmer.PsosPerFrame) = (
            recording,
            progressive,
            4
        );

        game.Await(prewarmer.WarmUpCollection());

        var total = recording.TotalGraphicsStateCount;
        Assert.True(total > 10);
        Assert.True(recording.IsWarmedUp);
        Assert.Contains(
            game.Log,
            entry => entry.Message == $"[ShaderPrewarmer] Warmup complete: {total}/{total} PSOs created"
        );

        // The states are left as the frame expects them: the world and the interface are drawn, not a blank.
        using var picture = window.Capture($"shader_warmup_{(progressive ? "progressive" : "at_once")}");
        var colours = new HashSet<SKColor>();
        for (var x = 0; x < picture.Width; x += 16)
        for (var y = 0; y < picture.Height; y += 16)
            colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"only {colours.Count} colours");
    }
}
