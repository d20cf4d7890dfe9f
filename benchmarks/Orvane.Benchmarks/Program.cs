/*
 * Builds one late-game save in a temporary folder, then runs the chosen measurements against it
 * and deletes it. The in-process parts load the save into memory and the start part copies it to a
 * folder of its own, so no part changes what the next one starts from. Figures go to standard
 * output, and remarks such as the machine's load to the error stream.
 */
using System.CommandLine;
using Orvane.Benchmarks;

var frames = new Option<int>("--frames")
{
    HelpName = "N",
    Description = "Frames to time in each measurement.",
    DefaultValueFactory = _ => 1200,
};
var only = new Option<string[]>("--only")
{
    HelpName = "PART",
    Description = "Time only these parts: screens, logic, window, start. All of them when left out.",
    AllowMultipleArgumentsPerToken = true,
};
only.AcceptOnlyFromAmong("screens", "logic", "window", "start");
var root = new RootCommand("Time the game on a late save: its frames, allocations, saving, screens, start and memory.")
{
    frames,
    only,
};
root.SetAction(parsed =>
{
    // The figures follow the machine's load, software GL's above all, so it is said with them.
    if (File.Exists("/proc/loadavg"))
        Console.Error.WriteLine(
            $"Load average: {File.ReadAllText("/proc/loadavg").Trim()}, on {Environment.ProcessorCount} cores."
        );
    var lateSave = Directory.CreateTempSubdirectory("orvane-late-");
    try
    {
        // The names only select: the parts run in the fixed order below, however they were typed.
        var parts = parsed.GetValue(only) is { Length: > 0 } chosen ? chosen : ["screens", "logic", "window", "start"];
        LateGame.Create(lateSave.FullName);
        if (parts.Contains("screens"))
            LogicBenchmark.Screens(lateSave.FullName);
        if (parts.Contains("logic"))
            LogicBenchmark.Run(lateSave.FullName, parsed.GetValue(frames));
        // Leaving here spares a run of screens or logic alone the display check; the finally block
        // still deletes the save.
        if (!parts.Contains("window") && !parts.Contains("start"))
            return 0;
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("No display: the window's figures are left out. Run under Xvfb for them.");
            return 0;
        }
        // Each quality gets a quarter of the frames, so the default 1200 times 300 in high and 300
        // in low.
        if (parts.Contains("window"))
            WindowBenchmark.Run(lateSave.FullName, parsed.GetValue(frames) / 4);
        if (parts.Contains("start"))
            ProcessBenchmark.Run(lateSave.FullName);
        return 0;
    }
    finally
    {
        lateSave.Delete(recursive: true);
    }
});
return root.Parse(args).Invoke();
