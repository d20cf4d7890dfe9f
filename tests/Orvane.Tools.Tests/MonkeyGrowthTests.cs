using Orvane.Engine.Scenes;
using Orvane.Testing;
using Orvane.Tools.Robustness;

namespace Orvane.Tools.Tests;

public sealed class MonkeyGrowthTests
{
    private const int Flat = 8_300;

    public static TheoryData<string, double[], bool> Series =>
        new()
        {
            { "flat", Level(36), false },
            { "flat with one busy moment near the end", With(Level(36), (33, 14_300)), false },
            {
                "flat with a busy quarter hour near the end",
                With(Level(36), (31, 14_300), (32, 13_800), (33, 14_000)),
                false
            },
            {
                "a rise in the middle that falls back",
                With(Level(36), [.. Enumerable.Range(12, 14).Select(at => (at, 12_000.0))]),
                false
            },
            {
                "islands opening during the warm-up",
                [.. Enumerable.Range(0, 36).Select(at => at < 12 ? 4_800 + at * 300.0 : Flat)],
                false
            },
            {
                "a lasting rise within the headroom",
                [.. Enumerable.Range(0, 36).Select(at => at < 20 ? Flat : 9_900.0)],
                false
            },
            { "a steady leak", [.. Enumerable.Range(0, 36).Select(at => 4_000 + at * 400.0)], true },
            {
                "a steady leak with quiet moments",
                With([.. Enumerable.Range(0, 24).Select(at => 3_000 + at * 500.0)], (17, 3_000), (22, 3_000)),
                true
            },
            {
                "a rise that lasts to the end",
                [.. Enumerable.Range(0, 36).Select(at => at < 26 ? Flat : 12_000.0)],
                true
            },
        };

    [Theory]
    [MemberData(nameof(Series))]
    public void Growth_counts_a_rise_that_lasts_and_not_a_moment_or_a_rise_that_falls_back(
        string series,
        double[] samples,
        bool growing
    )
    {
        var growth = Growth.Of(samples);

        Assert.True(growth.IsJudged, series);
        Assert.True(growing == growth.IsGrowing, $"{series}: {growth}");
    }

    [Fact]
    public void A_run_too_short_for_its_samples_is_not_judged_and_says_so()
    {
        var growth = Growth.Of(Level(Growth.FewestSamples - 1));

        Assert.False(growth.IsJudged);
        Assert.False(growth.IsGrowing);
        Assert.Equal("too short to judge (17 of the 18 samples needed)", growth.ToString());
        Assert.True(Growth.Of(Level(Growth.FewestSamples)).IsJudged);
    }

    [Fact]
    public void A_leak_planted_in_a_real_run_is_caught_from_its_samples()
    {
        var every = TimeSpan.FromMinutes(1);
        var played = TimeSpan.FromMinutes(Growth.FewestSamples + 1);

        var healthy = Play(seed: 6, every, played, leak: null);
        var kept = new List<byte[]>();
        var leaking = Play(seed: 6, every, played, leak: minutes => Plant(minutes, kept));

        Assert.Empty(healthy.Problems);
        Assert.Empty(leaking.Problems);
        var (healthyObjects, healthyMemory) = Judge(healthy);
        var (leakedObjects, leakedMemory) = Judge(leaking);
        Assert.True(healthyObjects.IsJudged && !healthyObjects.IsGrowing, $"objects without a leak: {healthyObjects}");
        Assert.True(healthyMemory.IsJudged && !healthyMemory.IsGrowing, $"memory without a leak: {healthyMemory}");
        Assert.True(leakedObjects.IsGrowing, $"objects with a leak: {leakedObjects}");
        Assert.True(leakedMemory.IsGrowing, $"memory with a leak: {leakedMemory}");
        GC.KeepAlive(kept);
    }

    private static MonkeyReport Play(int seed, TimeSpan every, TimeSpan played, Action<double>? leak)
    {
        using var monkey = new Monkey(seed, TestGame.Content, every);
        return monkey.Play(played, at => leak?.Invoke(at.TotalMinutes));
    }

    // A leak that outlives restarts: every minute of play leaves objects in the scene and memory behind for good.
    private static void Plant(double minutes, List<byte[]> kept)
    {
        const int ObjectsPerMinute = 800;
        const int BytesPerMinute = 8 << 20;
        var leaked = Scene.Roots.FirstOrDefault(root => root.Name == "Leaked") ?? new SceneObject("Leaked");
        while (leaked.Children.Count < minutes * ObjectsPerMinute)
            _ = new SceneObject("Kept", leaked);
        const int Block = 1 << 20;
        while ((double)kept.Count * Block < minutes * BytesPerMinute)
            kept.Add(new byte[Block]);
    }

    private static (Growth Objects, Growth Memory) Judge(MonkeyReport report) =>
        (
            Growth.Of([.. report.Samples.Select(sample => (double)sample.Objects)]),
            Growth.Of([.. report.Samples.Select(sample => (double)sample.Bytes)])
        );

    private static double[] Level(int count) => [.. Enumerable.Repeat((double)Flat, count)];

    private static double[] With(double[] samples, params (int At, double Value)[] changes)
    {
        foreach (var (at, value) in changes)
            samples[at] = value;
        return samples;
    }
}
