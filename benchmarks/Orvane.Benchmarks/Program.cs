using System.CommandLine;
using Orvane.Benchmarks;

var frames = new Option<int>("--frames")
{
    HelpName = "N",
    Description = "Frames to time in each measurement.",
    DefaultValueFactory = _ => 1200,
};
var root = new RootCommand("Time the game on a late save: its frames, allocations, saving, screens, start and memory.")
{
    frames,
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
        LateGame.Create(lateSave.FullName);
        LogicBenchmark.Run(lateSave.FullName, parsed.GetValue(frames));
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("No display: the window's figures are left out. Run under Xvfb for them.");
            return 0;
        }
        WindowBenchmark.Run(lateSave.FullName, parsed.GetValue(frames) / 4);
        ProcessBenchmark.Run(lateSave.FullName);
        return 0;
    }
    finally
    {
        lateSave.Delete(recursive: true);
    }
});
return root.Parse(args).Invoke();
