/*
 * Tests how Growth.Of tells a leak from ordinary ups and downs in a run's samples. Most tests feed
 * it series built by Launches, OneLaunch and With, or figures measured from a player and parsed by
 * Measured. The last one plays a real Monkey twice with the same seed, once with a leak planted
 * through its callback, and reads the verdicts from the two reports. A sample carries its launch
 * number, the time within that launch and a value, since growth is judged both within launches and
 * across them.
 */
using System.Globalization;
using Orvane.Engine.Scenes;
using Orvane.Testing;
using Orvane.Tools.Robustness;

namespace Orvane.Tools.Tests;

public sealed class MonkeyGrowthTests
{
    private const int Flat = 2_200;
    /// <summary>
    /// The gap between samples, used both to build the series and to tell Growth.Of how they were
    /// taken; the two must agree.
    /// </summary>
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(5);

    // A random player's six hours, as measured: launch/minutes into it/live objects/MiB. Twenty launches of a few
    // minutes to an hour and a quarter each; on all objects the old judgement flipped between 0.63 and 2.01 with the
    // length of the run.
    private const string SixHours =
        "1/5/2076/40 1/10/1934/40 1/15/1960/41 2/1/2019/39 3/1/2447/41 3/6/2909/42 5/1/2262/47 5/6/2248/47 5/11/2739/49 "
        + "5/16/2792/49 6/1/2216/49 6/6/2228/49 6/11/2212/49 6/16/2095/51 6/21/2344/52 6/26/2497/53 6/31/2475/53 "
        + "6/36/2517/53 6/41/2269/53 6/46/2222/53 7/3/2095/49 7/8/2313/50 7/13/2039/51 8/4/2019/43 8/9/2112/45 "
        + "9/2/2198/48 10/2/2661/42 11/0/2295/42 11/5/2014/50 11/10/2180/50 11/15/2128/50 11/20/2181/50 11/25/2128/50 "
        + "11/30/2571/53 11/35/2152/53 11/40/2175/53 11/45/2448/55 11/50/2512/55 11/55/2131/55 11/60/2257/55 "
        + "11/65/2132/55 11/70/2078/56 11/75/2218/56 12/0/2123/50 12/5/2212/51 12/10/2146/54 12/15/2423/54 "
        + "12/20/2205/55 12/25/2552/56 12/30/2236/56 12/35/2450/56 15/3/2205/43 16/4/2142/43 16/9/2528/43 18/3/2909/43 "
        + "18/8/2237/44 18/13/2224/44 18/18/2274/45 18/23/2154/45 19/4/2200/52 19/9/2051/52 19/14/2200/52 "
        + "19/19/1940/53 19/24/1863/53 19/29/2295/54 19/34/2097/56 19/39/2067/56 20/5/2544/49 20/10/2088/49 "
        + "20/15/1865/51 20/20/2043/51 20/25/2046/51";

    /// <summary>
    /// Each row holds a name for the failure message, the samples and the expected verdict.
    /// Positions count from 0 at five minutes each, so 36 samples make three hours. The rows fix
    /// the verdict from both sides: a lasting step from 2,200 to 2,600, about 1.18 times, is
    /// allowed, while one to 3,200, about 1.45 times, is growth. Height alone does not decide, as a
    /// burst of 4,000 that passes is allowed too.
    /// </summary>
    public static TheoryData<string, GrowthSample[], bool> Series =>
        new()
        {
            { "one launch, flat", OneLaunch(36, _ => Flat), false },
            {
                "one launch, flat with one busy moment near the end",
                With(OneLaunch(36, _ => Flat), (33, 4_000)),
                false
            },
            {
                "one launch, flat with a busy quarter hour near the end",
                With(OneLaunch(36, _ => Flat), (31, 4_000), (32, 3_800), (33, 3_900)),
                false
            },
            {
                "one launch, a rise in the middle that falls back",
                With(OneLaunch(36, _ => Flat), [.. Enumerable.Range(12, 14).Select(at => (at, 3_000.0))]),
                false
            },
            { "one launch, a lasting rise within the headroom", OneLaunch(36, at => at < 18 ? Flat : 2_600), false },
            { "one launch, a steady leak", OneLaunch(36, at => 4_000 + at * 400.0), true },
            {
                "one launch, a steady leak with quiet moments",
                With(OneLaunch(24, at => 3_000 + at * 500.0), (17, 3_000), (22, 3_000)),
                true
            },
            { "one launch, a rise that lasts to the end", OneLaunch(36, at => at < 26 ? Flat : 3_200), true },
            { "three launches, each leaking as it goes on", Launches(3, 12, (_, age) => Flat + age * 150.0), true },
            {
                "twelve short launches, a leak that outlives each relaunch",
                Launches(12, 3, (at, _) => Flat + at * 100.0),
                true
            },
            {
                "twelve short launches, each a little higher while a new game opens islands",
                Launches(12, 3, (at, _) => at < 12 ? 1_600 + at * 50.0 : Flat),
                false
            },
            {
                "six hours of a random player with a leak that outlives each relaunch",
                [
                    .. Measured(SixHours, live: true)
                        .Select((sample, at) => sample with { Value = sample.Value + at * 50 }),
                ],
                true
            },
        };

    [Theory]
    [MemberData(nameof(Series))]
    public void Growth_counts_a_rise_that_lasts_and_not_a_moment_or_a_rise_that_falls_back(
        string series,
        GrowthSample[] samples,
        bool growing
    )
    {
        var growth = Growth.Of(samples, Every);

        // Checked first because a series that is not judged also reports no growth, and would pass
        // the rows that expect false without being tested.
        Assert.True(growth.IsJudged, series);
        Assert.True(growing == growth.IsGrowing, $"{series}: {growth}");
    }

    // Its launches end where they happen to: whatever the length of the run, the verdict is the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_random_player_s_run_with_relaunches_passes_at_every_length_that_is_judged(bool live)
    {
        var samples = Measured(SixHours, live);

        // Each prefix is judged as if the run had ended there, so the last launch is cut at many
        // different ages.
        for (var count = Growth.FewestSamples; count <= samples.Length; count++)
        {
            var growth = Growth.Of(samples[..count], Every);
            Assert.True(growth.IsJudged && !growth.IsGrowing, $"after {count} samples: {growth}");
        }
    }

    [Fact]
    public void A_leak_within_each_launch_fails_from_the_first_length_that_is_judged()
    {
        // An hour and a half, in launches of forty minutes: each leaks a tenth of its level every five minutes.
        var samples = Launches(3, 8, (_, age) => Flat * (1 + age * 0.1));

        // The first 18 samples are two whole launches of eight and two samples of the third.
        // Within a launch the value climbs from 2,200 to 3,740 at its eighth sample, then starts
        // again at 2,200, so the rise shows only inside the launches.
        Assert.True(Growth.Of(samples[..Growth.FewestSamples], Every).IsGrowing);
        Assert.True(Growth.Of(samples, Every).IsGrowing);
    }

    [Fact]
    public void A_run_too_short_for_its_samples_is_not_judged_and_says_so()
    {
        // One sample fewer than the minimum gives no verdict; the minimum itself gives one. With a
        // single launch there is nothing to compare across launches, and the text says so.
        var growth = Growth.Of(OneLaunch(Growth.FewestSamples - 1, _ => Flat), Every);

        Assert.False(growth.IsJudged);
        Assert.False(growth.IsGrowing);
        Assert.Equal("too short to judge (17 of the 18 samples needed)", growth.ToString());
        Assert.Equal(
            "1.00 (within launches 1.00, across launches not judged)",
            Growth.Of(OneLaunch(Growth.FewestSamples, _ => Flat), Every).ToString()
        );
    }

    [Fact]
    public void A_leak_planted_in_a_real_run_is_caught_from_its_samples()
    {
        // Sampling each minute instead of every five keeps the real run short: 19 minutes of play
        // give the 18 samples needed, with a minute to spare.
        var every = TimeSpan.FromMinutes(1);
        var played = TimeSpan.FromMinutes(Growth.FewestSamples + 1);

        // The healthy run goes first, so that nothing planted by the other can weigh on its
        // figures. With the same seed for both, the leak is the intended difference.
        var healthy = Play(seed: 6, every, played, leak: null);
        var kept = new List<byte[]>();
        var leaking = Play(seed: 6, every, played, leak: minutes => Plant(minutes, kept));

        // Neither run may report a problem, so the leak has to be caught by the growth figures
        // alone.
        Assert.Empty(healthy.Problems);
        Assert.Empty(leaking.Problems);
        var (healthyObjects, healthyMemory) = (healthy.LiveObjectsGrowth, healthy.MemoryGrowth);
        var (leakedObjects, leakedMemory) = (leaking.LiveObjectsGrowth, leaking.MemoryGrowth);
        Assert.True(healthyObjects.IsJudged && !healthyObjects.IsGrowing, $"objects without a leak: {healthyObjects}");
        Assert.True(healthyMemory.IsJudged && !healthyMemory.IsGrowing, $"memory without a leak: {healthyMemory}");
        Assert.True(leakedObjects.IsGrowing, $"objects with a leak: {leakedObjects}");
        Assert.True(leakedMemory.IsGrowing, $"memory with a leak: {leakedMemory}");
        // Keeps the list reachable up to here, so the garbage collector cannot free the planted
        // memory while it is being measured.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// The report is read after the monkey is disposed. The callback receives the time played, and
    /// without a leak it does nothing.
    /// </summary>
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
        // The root is looked up on each call and made again if it is gone. The loop below then
        // fills it to the full count due, so the leak does not shrink after a restart.
        var leaked = Scene.Roots.FirstOrDefault(root => root.Name == "Leaked") ?? new SceneObject("Leaked");
        // Tops up to a total instead of adding a fixed number, so it does not matter how often it
        // is called: at minute 5 there are 4,000 children. The loop ends only because the
        // constructor adds the new object to its parent.
        while (leaked.Children.Count < minutes * ObjectsPerMinute)
            _ = new SceneObject("Kept", leaked);
        const int Block = 1 << 20;
        // The cast keeps the product out of int, which would overflow at 2,048 blocks of one MiB.
        // Eight blocks are due per minute, so 40 at minute 5.
        while ((double)kept.Count * Block < minutes * BytesPerMinute)
            kept.Add(new byte[Block]);
    }

    /// <summary>
    /// The sample "1/5/2076/40" becomes launch 1 at five minutes, with the value 2,076 for live
    /// objects or 40 MiB in bytes, 41,943,040, for memory.
    /// </summary>
    private static GrowthSample[] Measured(string series, bool live) =>
        [
            .. series
                .Split(' ')
                .Select(sample => sample.Split('/').Select(int.Parse).ToArray())
                .Select(figures => new GrowthSample(
                    figures[0],
                    TimeSpan.FromMinutes(figures[1]),
                    live ? figures[2] : figures[3] * (1 << 20)
                )),
        ];

    /// <summary>
    /// With one launch, a sample's place in the run is also its place in the launch, so the value
    /// needs only one argument. 36 samples run from minute 0 to minute 175.
    /// </summary>
    private static GrowthSample[] OneLaunch(int count, Func<int, double> value) =>
        Launches(1, count, (at, _) => value(at));

    /// <param name="value">Of the sample's place in the run, and of its place in its launch.</param>
    private static GrowthSample[] Launches(int launches, int each, Func<int, int, double> value) =>
        [
            .. Enumerable
                .Range(0, launches * each)
                .Select(at => new GrowthSample(at / each + 1, Every * (at % each), value(at, at % each))),
        ];

    /// <summary>
    /// Changes the given array itself and returns it, so it should be passed a freshly built series
    /// and not a shared one. A position outside the array throws.
    /// </summary>
    private static GrowthSample[] With(GrowthSample[] samples, params (int At, double Value)[] changes)
    {
        foreach (var (at, value) in changes)
            samples[at] = samples[at] with { Value = value };
        return samples;
    }
}
