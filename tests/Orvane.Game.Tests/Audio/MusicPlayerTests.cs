/*
 * Checks how the music's volume moves when the player changes island and when the music is ducked
 * or restored. The tests run 8.2 seconds first, so that the opening tune is at full volume, then
 * change the island or start a fade and compare the volume at chosen moments. The change of tune
 * and the duck are separate factors that multiply. Tunes are noted in a shared list as they start.
 */
using Orvane.Engine.Audio;
using Orvane.Game.Core.Audio;
using Orvane.Game.Player;

namespace Orvane.Game.Tests.Audio;

public sealed class MusicPlayerTests : IDisposable
{
    /// <summary>
    /// Allows for fades that move in steps of a frame, so a moment between frames is not met
    /// exactly.
    /// </summary>
    private const float Tolerance = 0.03f;

    private readonly List<string> started = [];

    private TestGame Game => field ??= Start();
    private float Volume => Game.Get<MusicPlayer>().GetMusicSourceVolume();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_quick_second_change_of_island_fades_on_from_there_and_plays_only_the_last_tune()
    {
        Game.Run(8.2);
        Assert.Equal(1, Volume);

        GoTo(2).Run(2);
        Assert.Equal(0.5f, Volume, Tolerance);
        GoTo(3).Run(3.8);
        // The second island was left after two seconds, before its tune began, and 3.8 seconds
        // into the new change nothing has started yet.
        Assert.Equal(["island_01"], started);
        Game.Run(2.2);
        Assert.Equal(["island_01", "island_03"], started);
        Assert.Equal(0.5f, Volume, Tolerance);
    }

    [Fact]
    public void Turning_back_during_the_fade_starts_the_same_tune_again()
    {
        Game.Run(8.2);
        GoTo(2).Run(1);
        GoTo(1).Run(3.2);
        // The list has the same name twice, so the tune was started afresh and not merely turned
        // up again.
        Assert.Equal(["island_01", "island_01"], started);
    }

    [Fact]
    public void A_restore_takes_over_from_a_duck_and_both_multiply_with_a_change_of_tune()
    {
        Game.Run(8.2);
        GoTo(2);
        var duck = FadeMusic(mute: true);
        // Half of the 0.5-second duck brings its factor to 0.5.
        Game.Run(0.25);
        var restore = FadeMusic(mute: false);
        Game.Run(0.75);

        // The replaced duck ends as completed and not cancelled, so code awaiting it carries on
        // normally.
        Assert.Equal((true, false), (duck.IsCompletedSuccessfully, restore.IsCompleted));
        // The restore is halfway through its 1.5 seconds, from 0.5 to 0.75. The change of tune is
        // one second into its fall and also at 0.75, which makes about 0.56 together.
        Assert.Equal(0.75f * 0.75f, Volume, Tolerance);
        Game.Await(restore).Run(7);
        Assert.Equal(1, Volume);
    }

    [Fact]
    public void A_duck_and_a_restore_take_their_first_step_in_the_frame_that_asks_for_them()
    {
        Game.Run(8.2);
        var frame = Game.Driver.FrameSeconds;

        FadeMusic(mute: true);
        // No frame is run in between: the call itself must move the volume by one frame's share of
        // the 0.5 seconds. The restore below does the same with 1.5.
        Assert.Equal(1 - frame / 0.5f, Volume, 0.001f);
        Game.Run(1);
        FadeMusic(mute: false);
        Assert.Equal(frame / 1.5f, Volume, 0.001f);
    }

    [Fact]
    public void A_duck_called_off_by_its_caller_stops_where_it_has_got_to()
    {
        Game.Run(8.2);
        using var cancellation = new CancellationTokenSource();
        var duck = Task.CompletedTask;
        Runtime.Current.Invoke(() => duck = Game.Get<MusicPlayer>().FadeMusicVolume(0, 0.5f, cancellation.Token));
        Game.Run(0.25);
        var halfway = Volume;
        // Cancelling leaves the volume at about half, and a further second must not move it,
        // unlike a duck replaced by a restore.
        cancellation.Cancel();
        Game.Run(1);

        Assert.True(duck.IsCanceled);
        Assert.Equal(0.5f, halfway, 0.05f);
        Assert.Equal(halfway, Volume);
    }

    private TestGame Start()
    {
        var game = TestGame.Start();
        // The handler has to be attached before the first tune plays, since the tests expect
        // island_01 at the head of the list.
        game.Get<MusicPlayer>().Object.Get<SoundSource>().Played += (clip, _) => started.Add(clip.AssetName);
        return game;
    }

    private Task FadeMusic(bool mute)
    {
        var fade = Task.CompletedTask;
        // Invoke runs the call inside the game's runtime and hands the task out through the
        // variable, so a test can go on running frames while the fade is under way.
        Runtime.Current.Invoke(() => fade = Game.Get<IAudioPlayer>().FadeMusic(mute));
        return fade;
    }

    /// <summary>
    /// Only sets the location; the music reacts as the game runs, so a call to Run usually follows.
    /// </summary>
    private TestGame GoTo(int island)
    {
        Game.Get<PlayerModel>().SetCurrentLocation(island);
        return Game;
    }
}
