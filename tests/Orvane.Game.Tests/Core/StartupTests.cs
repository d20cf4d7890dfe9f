/*
 * Follows a game through launching, quitting and restarting, and checks what survives each. The
 * last two tests turn to the scenario helper itself, since the other tests rely on it to report
 * stray errors and refuse clicks that a player could not make.
 */
using Orvane.Game.Composition;

namespace Orvane.Game.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void The_loading_bar_is_full_before_the_game_appears_and_only_a_finished_launch_counts()
    {
        using var game = TestGame.Prepare().Launch(throughLoading: false).Step();
        Assert.Equal(0, game.Find("ProgressBar/Fill").Get<Image>().FillAmount);
        // The first launch was left on the loading screen, so it must not count as finished.
        game.Quit().Launch(throughLoading: false).Step();
        Assert.True(FirstLaunch.IsPending);

        var bar = game.Find("ProgressBar/Fill").Get<Image>();
        game.WaitUntil(() => bar.FillAmount == 1);
        // The full bar has to be seen while the loading scene is still there, not after the
        // switch.
        Assert.Equal(SceneNames.Loading, Scene.Name);
        game.WaitUntil(() => Scene.Name == SceneNames.Main);
        Assert.False(bar.Exists());

        game.Quit().Launch(throughLoading: false);
        Assert.False(FirstLaunch.IsPending);
    }

    [Fact]
    public void The_time_offset_shows_from_the_next_frame_and_is_kept_like_the_language()
    {
        using var game = TestGame.Start();
        var time = game.Get<ITimeService>();
        var before = time.Now;
        var watched = new Computed<GameTime>(Runtime.Current.Lifetime, () => time.Now);
        Assert.Equal(before, watched.Value);

        time.UpdateCheatOffset(3600);
        // Within the frame of the change, the time is neither before nor after the old one; the
        // hour appears at the next step.
        Assert.False(time.InPast(before) || time.InFuture(before));
        game.Step();
        Assert.Equal(3600, (watched.Value - before).TotalSeconds, 0);

        Texts.Locale = "ru";
        game.Restart();
        // Comparing with the real clock shows that the hour itself was kept, not just a later
        // time.
        Assert.Equal(TimeSpan.FromHours(1), game.Get<ITimeService>().Now.ToDateTime() - Clock.UtcNow);
        Assert.Equal("ru", Texts.Locale);
    }

    [Fact]
    public void A_scenario_fails_on_an_error_it_did_not_announce_and_on_one_that_never_came()
    {
        var game = TestGame.Start().ExpectError("announced");
        Log.Error("surprise");
        Assert.Contains("surprise", Assert.Throws<ScenarioException>(() => game.Step()).Message);
        game.Dispose();

        // Here the announced error never comes, and it is disposing of the game that has to fail.
        Assert.Throws<ScenarioException>(TestGame.Start().ExpectError("announced").Dispose);
    }

    [Fact]
    public void A_scenario_cannot_click_what_is_covered()
    {
        using var game = TestGame.Start();
        var clicks = 0;
        // Both go into the same parent, so the later one lies on top and the failure names it.
        var (under, over) = (AddButton("Under"), AddButton("Over"));
        under.Clicked += () => clicks++;

        Assert.Contains("Over", Assert.Throws<ScenarioException>(() => game.Click("Under")).Message);
        over.Object.Active = false;
        game.Click("Popups/Under");
        Assert.Equal(1, clicks);

        Button AddButton(string name) => new SceneObject(name, game.Find("Popups")).Add<Button>();
    }
}
