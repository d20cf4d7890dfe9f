/*
 * Measures the shipped clips, writes each as a WAV file and prints a table of the results. The
 * constructor binds the options to Run, which provides the content to a runtime, has SoundAudit
 * measure the clips, then writes files and table rows one by one. A faulty clip does not stop the
 * run: it is still written and counted, and any such clip makes the exit code 1.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Engine.Audio;
using Orvane.Engine.Loop;
using Orvane.Game;
using Orvane.Game.Core.Audio;
using Spectre.Console;

namespace Orvane.Tools;

/// <summary>Renders every effect and music loop to a WAV file and measures each one.</summary>
public sealed class SoundsCommand : Command
{
    private readonly Option<string?> content = CommandRunner.ContentOption();
    private readonly Option<string?> output = UsageMistakes.NamingAPlace(
        new Option<string?>("--out")
        {
            HelpName = "DIR",
            Description = "Where the WAV files go.",
            DefaultValueFactory = _ => "artifacts/sounds",
        },
        "the folder for the WAV files"
    );

    public SoundsCommand()
        : base("sounds", "Render every sound and music loop to a file, and report any that is off, clipped or clicks.")
    {
        Add(content);
        Add(output);
        SetAction(parsed => Run(ContentFolder.Open(parsed.GetValue(content)), parsed.GetValue(output)!));
    }

    private static int Run(ContentFolder folder, string directory)
    {
        using var runtime = Runtime.Start().Provide(new ContentLibrary(folder, GameContent.Types));
        Directory.CreateDirectory(directory);
        // Only the measuring runs in parallel. AsOrdered keeps the order of ShippedClips whichever
        // clip finishes first, and ToList completes all measuring before the first file is
        // written.
        var reports = SoundAudit
            .ShippedClips(folder)
            .AsParallel()
            .AsOrdered()
            .Select(entry => SoundAudit.Measure(entry.Name, entry.Clip))
            .ToList();

        var table = new Table().AddColumns("sound", "seconds", "dB", "peak", "seam", "faults");
        var faulty = 0;
        foreach (var report in reports)
        {
            // Slashes would lead into subfolders, so a name such as "a/b c" becomes the flat file
            // "a_b_c.wav".
            var file = Path.Combine(directory, report.Name.Replace('/', '_').Replace(' ', '_') + ".wav");
            WaveFile.Write(file, report.Samples, SoundClip.SampleRate);
            var faults = string.Join("; ", SoundAudit.Faults(report));
            faulty += faults.Length > 0 ? 1 : 0;
            // Names and faults are escaped because the table reads square brackets as markup. The
            // sample count is halved because two channels are interleaved: 96,000 samples at a
            // rate of 48,000 last 2.00 / 2 = 1.00 seconds.
            table.AddRow(
                Markup.Escape(report.Name),
                $"{report.Samples.Length / 2.0 / SoundClip.SampleRate:0.00}",
                $"{report.Level:0.0}",
                $"{report.Peak:0.000}",
                report.Seam is { } seam ? $"{seam:0.0000}" : "-",
                Markup.Escape(faults)
            );
        }
        AnsiConsole.Write(table);
        Console.WriteLine($"Rendered {reports.Count} sounds to {directory}; faulty: {faulty}.");
        return faulty == 0 ? 0 : 1;
    }
}
