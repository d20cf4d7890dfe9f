/*
 * Covers the developer tools: the log console, the cheats panel and the limits on the numbers
 * typed into it. StartDev launches a game with the dev flag on, and the first test shows that
 * without it neither button appears. Row and Rows click cheats by name and Type fills in an input
 * row, after which the tests read the models, the stored preferences, the game's log or the
 * clipboard. The cheats panel has to be open before any of these helpers can find a row.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Storage;
using Orvane.Engine.UI;
using Orvane.Game.Core.Timing;
using Orvane.Game.Events;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.Services.Tools;
using Orvane.Game.UserData;
using Orvane.Platform;
using Orvane.Platform.Ads;

namespace Orvane.Game.Tests.Services.Tools;

public sealed class DebugToolsTests
{
    /// <summary>
    /// Without a platform of its own, a test keeps the one already in the options.
    /// </summary>
    private static TestGame StartDev(PlatformServices? platform = null) =>
        TestGame.Start(options => options with { IsDev = true, Platform = platform ?? options.Platform });

    [Fact]
    public void Without_dev_the_console_and_the_cheats_stay_dormant()
    {
        using var game = TestGame.Start();
        Log.Info("nobody listens");
        Assert.False(game.IsShown("ConsoleButton") || game.IsShown("CheatsButton"));
        Assert.Equal(0, ConsolePopupView.ErrorCount);
        Assert.True(game.IsShown("SettingsButton"));
    }

    [Fact]
    public void The_console_lists_filters_shows_copies_and_clears_the_log()
    {
        using var game = StartDev().ExpectError("first failure");
        // The console takes in messages and errors but no warnings, so this text must not turn up
        // in a row.
        Log.Warning("a warning is left out");
        Log.Info("a message\nwith a second line");
        Log.Error("first failure", new InvalidOperationException("inner"));
        game.Step();
        Assert.Equal("1", game.TextOf("ConsoleButton/Errors"));

        game.Click("ConsoleButton");
        var console = game.Find("Frame/Body/List").FindAbove<ConsolePopupView>()!;
        Assert.Contains("a message", console.Rows.Select(Line));
        Assert.DoesNotContain(console.Rows, row => Line(row).Contains("warning"));
        // A row shows just the first line of a message, so "second line" is missing although its
        // message is listed.
        Assert.DoesNotContain(console.Rows, row => Line(row).Contains("second line"));

        game.Click("Logs/Toggle").Step();
        // Assert.All also passes on an empty list; it is the click on the first row below that
        // proves the error is still there.
        Assert.All(console.Rows, row => Assert.Contains("failure", Line(row)));
        game.Click(console.Rows[0]).Click("Buttons/Copy");
        // An error logged with an exception is labelled "[Exception]", and the copy carries the
        // exception's type and message below the logged text.
        Assert.StartsWith("[Exception] first failure\nSystem.InvalidOperationException: inner", Clipboard.Text);
        game.Snapshot("debug_console");

        game.Click("Buttons/Back").Click("Bar/Clear").Step();
        Assert.Empty(console.Rows);
        Assert.Equal(0, ConsolePopupView.ErrorCount);
        Assert.False(game.IsShown("ConsoleButton/Errors"));
    }

    [Fact]
    public void The_console_keeps_the_latest_hundred_and_counts_every_error()
    {
        using var game = StartDev();
        // The loop runs from 0 to 100, which makes 101 errors, one more than the console keeps.
        // "failure 0" is pushed out, yet ErrorCount still reaches 101, because it counts errors
        // and not rows.
        for (var i = 0; i <= 100; i++)
            ConsolePopupView.HandleLogStatic($"failure {i}", "", ConsolePopupView.LogType.Error);
        game.Click("ConsoleButton");
        var console = game.Find("Frame/Body/List").FindAbove<ConsolePopupView>()!;
        Assert.Equal(100, console.Rows.Count);
        Assert.Contains("failure 100", console.Rows.Select(Line));
        Assert.DoesNotContain("failure 0", console.Rows.Select(Line));
        Assert.Equal(101, ConsolePopupView.ErrorCount);
    }

    [Fact]
    public void Every_cheat_row_does_what_it_says()
    {
        var ads = new LocalAds();
        using var game = StartDev(new PlatformServices { Ads = ads });
        var (cheats, player) = (game.Get<CheatsModel>(), game.Get<PlayerModel>());
        game.Click("CheatsButton").Find("Show Ad Debugger");
        game.Snapshot("debug_cheats");

        // The ad debugger takes the place of the cheats panel, so it has to be closed and the
        // panel opened again before the next row can be clicked.
        Row(game, "Show Ad Debugger").Run(0.5);
        Assert.Equal(1, ads.DebuggerShown);
        Assert.Contains("local stand-in, initialised", game.TextOf("Well/Report"));
        Assert.False(game.IsShown("God Mode"));
        game.Snapshot("debug_ad_service").Click("AdDebugger/Frame/Close").Run(0.5).Click("CheatsButton");

        var items = player.Items.Length;
        Rows(game, "God Mode", "Give All Items", "Unlock Item Slots");
        Assert.True(cheats.GodMode);
        Assert.True(player.Items.Length > items);
        Assert.All(player.ItemSlots, slot => Assert.True(slot.IsUnlocked));

        // Read only after all items were given, so that the ten levels are the one change between
        // the two readings.
        var level = player.Items[0].Level;
        Rows(game, "+10 Levels To All Items", "x2 Movement Speed", "Skip enemy timers");
        Assert.Equal(level + 10, player.Items[0].Level);
        // The doubled speed is held as a modifier named "Cheat" with the value 1, not 2.
        Assert.Equal(1, game.Hero.FindStat(StatType.MovementSpeed)!.FindModifier("Cheat")!.Value);

        // Text that is no number must leave the multiplier at its starting value of 1.
        Type(game, "Drop Multiplier", "abc");
        Assert.Equal(1, cheats.DropMultiplier);
        Type(game, "Drop Multiplier", "7");
        Assert.Equal(7, cheats.DropMultiplier);

        Row(game, "Create mail");
        Assert.Equal(50, game.Get<MailsRepository>().GetByKey("1_2_0_compensation")!.Data.Gems.Value);
        Rows(game, "Win Event", "+1000 Event Currencies", "Complete LP Tiers", "Open Hub");
        Assert.Null(game.Get<EventsRepository>().CompletedEvent);

        Row(game, "AB Menu");
        Assert.True(game.IsShown("ABWindow"));
        Assert.False(game.IsShown("Show Ad Debugger"));
    }

    /// <summary>
    /// 3000000000 is beyond an int, yet must be refused as too large and not as "Not a whole
    /// number", so the text has to be read into something wider. 2000000000 does fit an int, but
    /// added to the present time it passes 2038-01-19, where a signed 32-bit count of seconds since
    /// 1970 ends; taken away, it falls before 1970.
    /// </summary>
    [Theory]
    [InlineData("Drop Multiplier", "-5", "Below 0, gains would be losses")]
    [InlineData("Drop Multiplier", "1001", "At most 1000")]
    [InlineData("Drop Multiplier", "7x", "Not a whole number")]
    [InlineData("Drop Multiplier", "3000000000", "At most 1000")]
    [InlineData("Time Offset", "2000000000", "The clock cannot go past 2038-01-19")]
    [InlineData("Time Offset", "30000000000", "The clock cannot go past 2038-01-19")]
    [InlineData("Time Offset", "-2000000000", "The clock cannot go back before 1970-01-01")]
    public void A_number_the_game_cannot_hold_is_refused_with_a_line_and_changes_nothing(
        string row,
        string typed,
        string line
    )
    {
        using var game = StartDev();
        var cheats = game.Get<CheatsModel>();
        game.Click("CheatsButton");
        // A valid 3 goes in first, so that an untouched multiplier can be told from one reset to
        // its default of 1.
        Type(game, "Drop Multiplier", "3");
        var clock = game.Get<ITimeService>().Now;

        Type(game, row, typed);
        game.Step();

        var field = game.Find(row).Get<CheatInputField>();
        Assert.Equal(line, field.Refusal);
        Assert.Contains(line, game.TextOf(row));
        // A refused row goes back to the last number it accepted: the 3 typed above, or 0 for the
        // offset that was never set.
        Assert.Equal(row == "Drop Multiplier" ? "3" : "0", game.Find($"{row}/Input").Get<TextInput>().Text);
        Assert.Equal(3, cheats.DropMultiplier);
        // Time goes on while the test types, so the clock may gain up to a second but must not
        // jump.
        Assert.InRange(game.Get<ITimeService>().Now - clock, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.False(Preferences.Has(TimeService.TimeOffset));
        // The model keeps the limit itself, so code that sets the multiplier without the input
        // field is refused too.
        Assert.Throws<ArgumentOutOfRangeException>(() => cheats.DropMultiplier = -5);

        // The next good number clears the line.
        Type(game, row, "2");
        Assert.Null(field.Refusal);
    }

    [Fact]
    public void A_stored_time_offset_that_the_clock_cannot_show_is_left_unused()
    {
        using var game = StartDev();
        // Written straight to the preferences, the value gets round the checks of the input row,
        // and the restart makes the time service read it.
        Preferences.SetFloat(TimeService.TimeOffset, 3e9f);
        game.Restart();

        // With the offset ignored, the game's time must match the wall clock to within a second.
        Assert.InRange(
            game.Get<ITimeService>().Now - GameTime.FromDateTime(game.WallClock.GetUtcNow().UtcDateTime),
            TimeSpan.Zero,
            TimeSpan.FromSeconds(1)
        );
        Assert.Contains(
            game.Log,
            entry => entry.Message.StartsWith("[TimeService] The stored time offset 3E+09 is not used")
        );
        game.Click("CheatsButton");
        Assert.Equal("Time Offset\n0", game.TextOf("Time Offset"));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Rounding halves up would show
    /// 3 for the first, and cutting off the fraction would show 3 for the second, so both rows are
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    public void The_time_offset_row_starts_at_the_stored_offset_rounded_to_even(float stored, string shown)
    {
        using var game = StartDev();
        game.Get<ITimeService>().UpdateCheatOffset(stored);
        game.Restart().Click("CheatsButton");
        Assert.Equal($"Time Offset\n{shown}", game.TextOf("Time Offset"));
    }

    [Fact]
    public void The_save_file_is_exported_whole_as_base64()
    {
        using var game = StartDev().ExpectError("Save file not found");
        var path = game.Data.PathOf(SaveFiles.SaveFileName);
        // With the save file moved aside, the first export has nothing to read: it must log the
        // expected error and leave the clipboard empty.
        game.Data.Files.Move(path, path + ".aside");
        game.Click("CheatsButton");
        Row(game, "Export Save File");
        Assert.Empty(Clipboard.Text);

        // Writes the file anew, so the second export can be compared byte for byte with what is on
        // disk.
        game.Get<GameDataService>().ForceSave();
        Row(game, "Export Save File");
        var file = game.Data.Files.Read(game.Data.PathOf(SaveFiles.SaveFileName));
        Assert.Equal(file, Convert.FromBase64String(Clipboard.Text));
        // The logged length is that of the base64 text, which is longer than the file itself.
        Assert.Contains(
            game.Log,
            entry => entry.Message == $"[CheatsPanel] Copied save file ({Clipboard.Text.Length} chars) to clipboard"
        );
    }

    private static TestGame Row(TestGame game, string name) => game.Click(name).Step();

    private static void Rows(TestGame game, params string[] names)
    {
        foreach (var name in names)
            Row(game, name);
    }

    /// <summary>
    /// Eight backspaces empty the input before typing, so a value longer than eight characters
    /// would leave a remainder in front of the new text. Enter submits the number.
    /// </summary>
    private static void Type(TestGame game, string row, string text)
    {
        game.Click($"{row}/Input");
        for (var i = 0; i < 8; i++)
            game.Press(Key.Backspace);
        InputFeed.Type(text);
        game.Step().Press(Key.Enter);
    }

    private static string Line(Engine.UI.Button row) => row.Object.FindBelow<Engine.UI.Label>()!.Text;
}
