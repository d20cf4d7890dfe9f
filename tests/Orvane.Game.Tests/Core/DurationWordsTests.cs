/*
 * Opens each screen that shows a time in its own Russian game, then reads the active labels with
 * their markup removed. The dictionary maps a description of a screen to a function that plays up
 * to it, and its keys become the theory's cases. A pass needs at least one Russian time and no
 * English one, so a screen that failed to open cannot pass by being empty. The second test calls
 * the formatters directly and switches the language both ways.
 */
using System.Text.RegularExpressions;
using Orvane.Game.Events;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Tests.Core;

/// <summary>Every screen that shows a time, seen in Russian: each time is there, in Russian unit letters only.</summary>
public sealed partial class DurationWordsTests
{
    // Each visit starts its own game, switches it to Russian, and goes to the screen.
    private static readonly Dictionary<string, Func<TestGame>> Visits = new()
    {
        ["the roster's start screen, with its stages' extra time"] = () => RosterStart(),
        ["the roster's run screen, with its time booster"] = () =>
            RosterStart().StartShownEvent().WaitForCinematics().OpenEvent(),
        ["the crystal event's start and run screens"] = () =>
            InRussian(TestGame.OfferingEvent(EventKeys.Crystal))
                .OpenEvent()
                .PickDifficulty(EventDifficulty.Easy)
                .StartShownEvent()
                .WaitForCinematics()
                .OpenEvent(),
        ["the crystal event's last moment, with time for sale"] = () =>
        {
            // The chain is split here because the time to skip can only be asked of an event that
            // is already running.
            var game = InRussian(TestGame.OfferingEvent(EventKeys.Crystal))
                .OpenEvent()
                .PickDifficulty(EventDifficulty.Easy)
                .StartShownEvent()
                .WaitForCinematics();
            // Leaves 40 seconds on the event, and the 42 seconds run below then carry it two
            // seconds past its end, frame by frame.
            var left = Events(game).TimeUntilScheduledEventEnds - TimeSpan.FromSeconds(40);
            return game.SkipTime(left).Run(42);
        },
        ["a beaten spawner's dial and the shop"] = () =>
        {
            var game = InRussian(TestGame.Start());
            var slimes = game.Spawner("SlimeGlade");
            return game.Teleport(slimes.Transform.Position + Vector3.Right * 14).KillAll(slimes).Click("ShopButton");
        },
        ["the VIP club's daily chest, waiting"] = () =>
            InRussian(TestGame.Start())
                .ReachVip(1)
                .Click("VipButton")
                .Run(1.2)
                .Click("ClaimChest")
                .Run(1)
                .OpenAllChests()
                .Run(1),
        ["the mailbox"] = () =>
        {
            var game = InRussian(TestGame.Start());
            game.ReceiveMail(new() { MailKey = "1_2_0_compensation", Gems = 150 });
            return game.SkipTime(TimeSpan.FromMinutes(3)).Click("MailButton").Run(1);
        },
    };

    /// <summary>
    /// Hands over names, not games, so a game starts only when its own case runs.
    /// </summary>
    public static TheoryData<string> Screens => [.. Visits.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_time_on_the_screen_is_written_in_russian(string screen)
    {
        // Looking the visit up gives a function; the second pair of brackets starts the game,
        // which this test then owns and disposes of.
        using var game = Visits[screen]().Run(1);
        var shown = Scene
            .FindAll<Label>()
            .Where(label => label.Object.IsActiveInTree)
            .Select(label => RichText().Replace(label.Text, ""))
            .ToList();

        Assert.Contains(shown, RussianTime().IsMatch);
        Assert.DoesNotContain(shown, EnglishTime().IsMatch);
    }

    [Fact]
    public void Time_gained_reads_in_the_language_wherever_it_is_shown()
    {
        using var game = TestGame.Start();
        var resolver = game.Get<RewardIconResolver>();
        var extra = new EventReward { ExtraDurationMinutes = 30 };

        Texts.Locale = "ru";
        // 90 minutes split into 1 hour and 30, 1440 make one day with its zero hours still
        // written, and -5 is held at zero.
        Assert.Equal(
            ["+30м", "30м", "1ч 30м", "1д 0ч", "0м"],
            [
                resolver.FormatAmount(extra),
                TimeLocalizer.GetFormatMinutes(30),
                TimeLocalizer.GetFormatMinutes(90),
                TimeLocalizer.GetFormatMinutes(1440),
                TimeLocalizer.GetFormatMinutes(-5),
            ]
        );
        Texts.Locale = "en";
        Assert.Equal(["+30m", "59m"], [resolver.FormatAmount(extra), TimeLocalizer.GetFormatMinutes(59)]);
    }

    /// <summary>
    /// Opening the event is not enough for a roster: its plan has to exist before the screen is
    /// read, so this waits for it, up to a limit of 120.
    /// </summary>
    private static TestGame RosterStart()
    {
        var game = InRussian(TestGame.OfferingEvent(EventKeys.CrystalRoster)).OpenEvent();
        return game.WaitUntil(() => Events(game).HasEventPlan, 120).Run(1);
    }

    private static TestGame InRussian(TestGame game)
    {
        Texts.Locale = "ru";
        return game.Run(0.5);
    }

    private static EventsRepository Events(TestGame game) => game.Get<EventsRepository>();

    // A number with an English unit of time after it: "30m", "5 s", "2h", "10min".
    [GeneratedRegex(@"\d\s?(?:[dhms]|min|sec)(?![A-Za-z])")]
    private static partial Regex EnglishTime();

    /// <summary>
    /// The lookahead refuses a letter that begins a longer word: "30м" and "5 с" match, "30 мин"
    /// does not.
    /// </summary>
    [GeneratedRegex(@"\d\s?[дчмс](?![а-яё])")]
    private static partial Regex RussianTime();

    /// <summary>
    /// Removing tags joins what they split, so "5&lt;b&gt;м&lt;/b&gt;" is read as "5м", and digits
    /// inside a tag are not taken for a time.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex RichText();
}
