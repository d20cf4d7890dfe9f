/*
 * Runs a PlainPlayer on the game that the base class has loaded, printing what it tells as it
 * happens and then a line of totals. The base class calls Run only after loading without a logged
 * error, so Game is set by then.
 */
using System.CommandLine;
using Orvane.Desktop;

namespace Orvane.Tools.Balancing;

/// <summary>Lets a plain player play the real game, frame by frame, and prints when each gate opens and each fall.</summary>
public sealed class PlayCommand : ScratchGameCommand
{
    private const float DefaultMinutes = 10;

    private readonly Option<float?> minutes = NumberOption.Create(
        "--minutes",
        $"Minutes of play, frame by frame; {DefaultMinutes} by default.",
        0.05f,
        600f
    );
    private readonly Option<bool> heedless = Switch(
        "--heedless",
        "Go for the nearest enemy even when its bar warns that it is too strong, as an explorer does."
    );

    public PlayCommand()
        : base(
            "play",
            "Play on real frames with the joystick: walk to the nearest enemy, heal at the fire, buy and claim nothing."
        ) => AddOptions(minutes, heedless);

    protected override bool Run(ParseResult parsed)
    {
        var player = new PlainPlayer(Game, parsed.GetValue(heedless));
        // Subscribed before Play, which raises Told while it runs.
        player.Told += (minute, what) => Console.WriteLine($"{minute, 6:F1} min  {what}");
        player.Play(TimeSpan.FromMinutes(parsed.GetValue(minutes) ?? DefaultMinutes));
        Console.WriteLine($"played {player.Played.TotalMinutes:F1} min: {player.Kills} kills, {player.Falls} falls");
        // Falls do not fail the run; the base class still returns 1 if the game logged an error.
        return true;
    }
}
