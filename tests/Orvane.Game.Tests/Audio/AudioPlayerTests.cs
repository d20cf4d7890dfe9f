/*
 * Checks sounds, mixer volumes and vibrations through a running game. The tests ask IAudioPlayer
 * or the request queue for something, let game time pass, and count what the SoundSource or
 * LocalHaptics reports as played. Settings are changed in UserModel and take effect when the game
 * next steps.
 */
using Orvane.Engine.Audio;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Audio;
using Orvane.Game.Core.Haptics;
using Orvane.Platform;
using Orvane.Platform.Haptics;

namespace Orvane.Game.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    /// <summary>
    /// The game starts when a test first uses it, and later uses get the same one, so xUnit's new
    /// instance per test gives each its own game.
    /// </summary>
    private TestGame Game => field ??= TestGame.Start();
    private IAudioPlayer Player => Game.Get<IAudioPlayer>();
    private UserModel User => Game.Get<UserModel>();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_sound_is_not_repeated_within_a_tenth_of_a_second_but_others_play_over_it()
    {
        var plays = 0;
        // The handler is attached after the start, so only sounds from here on are counted.
        Game.Get<AudioPlayer>().Object.Get<SoundSource>().Played += (_, _) => plays++;

        Player.PlaySoundOnce(AudioKeys.Unlock);
        Player.PlaySoundOnce(AudioKeys.Tap);
        Game.Run(0.06);
        // Only 0.06 seconds have passed since the last tap, so this one is dropped. It must not
        // extend the wait: 0.06 seconds later the next tap is 0.12 from the one heard, and plays.
        Player.PlaySoundOnce(AudioKeys.Tap);
        Assert.Equal(2, plays);

        Game.Run(0.06).ExpectError("Unknown sound kazoo!");
        Player.PlaySoundOnce(AudioKeys.Tap);
        // An unknown key logs an error and plays nothing, so the count stops at 3.
        Player.PlaySoundOnce("kazoo");
        Assert.Equal(3, plays);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("close_button")]
    [InlineData("hud_button")]
    [InlineData("tab")]
    [InlineData("toggle")]
    public void The_controls_of_the_kit_click_audibly(string control)
    {
        var plays = 0;
        Game.Get<AudioPlayer>().Object.Get<SoundSource>().Played += (_, _) => plays++;
        // The control is placed under a canvas of its own, so that it can be clicked without
        // opening a game window.
        var canvas = new SceneObject().Add<Canvas>();

        Game.Click(Scene.Instantiate(Content.LoadTemplate($"ui/kit/{control}"), canvas.Object));
        Assert.Equal(1, plays);
    }

    [Fact]
    public void Ten_interruptible_sounds_hold_their_sources_until_each_is_stopped()
    {
        var handles = Enumerable.Range(0, 10).Select(_ => Player.PlaySoundOnceInterruptible(AudioKeys.Tap)!).ToList();
        // A second goes by to show that time alone does not free a source; the handle has to be
        // stopped.
        Game.Run(1);
        Assert.Null(Player.PlaySoundOnceInterruptible(AudioKeys.Tap));

        handles[9].Stop();
        // Stopping twice must free one source only, so just one of the next two requests succeeds.
        handles[9].Stop();
        Assert.NotNull(Player.PlaySoundOnceInterruptible(AudioKeys.Tap));
        Assert.Null(Player.PlaySoundOnceInterruptible(AudioKeys.Tap));
    }

    [Fact]
    public void The_mixer_follows_the_volume_settings()
    {
        (User.MusicVolume.Value, User.SoundVolume.Value) = (0.25f, 0);
        Game.Step();
        // The mixer works in decibels: 20 times the base-ten logarithm of 0.25 is -12.04. A volume
        // of 0 has no logarithm and is set to -80.
        Assert.Equal(-12.04f, Mixer.Current[Mixer.MusicVolume], 0.01f);
        Assert.Equal(-80, Mixer.Current[Mixer.SoundVolume]);
        Assert.Equal((true, false), (Player.MusicEnabled, Player.SFXEnabled));
    }

    [Fact]
    public void Vibrations_play_in_order_and_those_asked_for_while_switched_off_are_dropped()
    {
        List<HapticPreset> played = [];
        User.HapticsEnabled.Value = false;
        ((LocalHaptics)PlatformServices.Current.Haptics).Played += played.Add;
        var requests = EntityWorld.Default.Requests<HapticRequest>();

        requests.Publish(new(HapticPreset.Failure));
        // This step takes the request while vibrations are off. Without it the request would still
        // be waiting when they are switched on, and could play.
        Game.Step();
        User.HapticsEnabled.Value = true;
        requests.Publish(new(HapticPreset.HeavyImpact));
        requests.Publish(new(HapticPreset.Selection));
        Game.Step();

        Assert.Equal([HapticPreset.HeavyImpact, HapticPreset.Selection], played);
    }
}
