using System.CommandLine;
using Orvane.Benchmarks;

var frames = new Option<int>("--frames")
{
    HelpName = "N",
    Description = "Frames to time in each quality.",
    DefaultValueFactory = _ => 300,
};
var width = new Option<int>("--width") { HelpName = "PIXELS", DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { HelpName = "PIXELS", DefaultValueFactory = _ => 720 };
var root = new RootCommand("Time whole frames of play in the real window, in high and in low quality.")
{
    frames,
    width,
    height,
};
root.SetAction(parsed =>
    FrameBenchmark.Run(new Vector2(parsed.GetValue(width), parsed.GetValue(height)), parsed.GetValue(frames))
);
return root.Parse(args).Invoke();
