using Orvane.Tools.Crashing;

namespace Orvane.Desktop.Tests;

public sealed class CrashTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    public void Dispose() => scratch.Delete(recursive: true);

    // The tool's own run kills a hundred times; this is a short one over start-up and the first autosave.
    [LinuxFact]
    public void A_game_killed_at_random_moments_comes_back_with_its_last_completed_save()
    {
        using var display = new VirtualDisplay();

        // The first run lasts past its first autosave; then kills in start-up and later, once the save has been loaded.
        var moments = new Moments(0.95, 0.04, 0.7, 0.25, 0.5);
        var report = new CrashRounds(scratch.FullName, display.Name, moments).Run(5, TimeSpan.FromSeconds(10));

        // Each kill's next start is checked, the last one's included.
        Assert.Empty(report.Faults);
        Assert.InRange(report.Checked, 3, 5);
    }

    /// <summary>Hands out the given fractions of the longest run, in turn.</summary>
    private sealed class Moments(params double[] fractions) : Random
    {
        private int next;

        public override double NextDouble() => fractions[next++ % fractions.Length];
    }
}
