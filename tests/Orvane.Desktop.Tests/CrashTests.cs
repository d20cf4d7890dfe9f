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

        var report = new CrashRounds(scratch.FullName, display.Name, new Random(7)).Run(5, TimeSpan.FromSeconds(8));

        Assert.Empty(report.Faults);
        Assert.InRange(report.Checked, 1, 5);
    }
}
