/*
 * Works the settings window by clicks and drags, then compares three things: the values in
 * UserModel, what the window shows, and what reached the clipboard or the device. The first test
 * also restarts the game, so that its values must come back from storage. The links test starts
 * with its own device and link settings, while the others run on the defaults.
 */
using Orvane.Engine.Input;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Configuration;
using Orvane.Game.Services.Tools;
using Orvane.Platform;
using Orvane.Platform.Devices;

namespace Orvane.Game.Tests.Services.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void Volume_vibration_quality_and_language_are_kept_after_a_restart()
    {
        using var game = TestGame.Start();
        var user = game.Get<UserModel>();
        game.Click("SettingsButton").Find("Sound/Volume");
        game.Run(0.5).Snapshot("settings");

        // However far left the handle is dragged, the volume must stop at 0 and not turn negative.
        game.Drag("Sound/Volume/Rail/Handle", new Vector2(-2000, 0));
        game.Click("Vibration/Switch").Click("Quality/Switch").Click("Language/Switch").Step(2);
        Assert.Equal(0, user.SoundVolume.Value);
        // Both switches start on, so one click each must leave both off; the "or" fails the test
        // if either is still on.
        Assert.False(user.HapticsEnabled.Value || user.HighQualityEnabled.Value);
        Assert.Equal("ru", Texts.Locale);
        game.Run(0.5).Snapshot("settings_ru");

        game.Restart().Click("SettingsButton").Find("Sound/Volume");
        // This model was fetched before the restart, so the next line asks the game for it again
        // to see what was loaded.
        Assert.Equal(0, user.SoundVolume.Value);
        Assert.Equal((0f, "ru"), (game.Get<UserModel>().SoundVolume.Value, Texts.Locale));
        Assert.False(game.Get<UserModel>().HapticsEnabled.Value || game.Get<UserModel>().HighQualityEnabled.Value);
        Assert.Equal("Русский", game.TextOf("Language/Switch"));
        Assert.Equal(0, game.Find("Sound/Volume").Get<Slider>().Value);
        // The knob must stand at its off position from the start, without a click to move it
        // there.
        Assert.Equal(-34, game.Find("Vibration/Switch/Knob").Get<UiRect>().Position.X);
        Assert.Equal("icon_sound_off", game.Find("Sound/Icon").Get<Image>().Sprite?.Name);

        game.Click("Language/Switch").Step(2);
        Assert.Equal("en", Texts.Locale);
    }

    [Fact]
    public void The_id_is_copied_and_only_links_with_an_address_are_offered()
    {
        var device = new LocalDevice();
        using var game = TestGame.Start(options =>
            options with
            {
                Platform = new PlatformServices { Device = device },
                Settings = new AppSettings { Links = new LinkSettings { Support = "https://help.example/" } },
            }
        );
        game.Click("SettingsButton").Click("Player/Copy").Step();
        Assert.Equal(game.Get<UserModel>().UserId.Value, Clipboard.Text);
        Assert.Equal(Clipboard.Text, game.TextOf("Player/Id"));

        // Only Support was given an address, so the other two links must stay hidden.
        Assert.False(game.IsShown("Links/Privacy") || game.IsShown("Links/Terms"));
        game.Click("Links/Support").Step();
        Assert.Equal("https://help.example/", device.LastOpenedLink?.AbsoluteUri);
    }

    [Fact]
    public void Music_dragged_to_nothing_stores_zero_and_shows_the_off_icon_leaving_the_sound_alone()
    {
        using var game = TestGame.Start();
        var user = game.Get<UserModel>();
        game.Click("SettingsButton").Drag("Music/Volume/Rail/Handle", new Vector2(-2000, 0));
        Assert.Equal(0, user.MusicVolume.Value);
        Assert.Equal("icon_music_off", game.Find("Music/Icon").Get<Image>().Sprite?.Name);
        // Sound still at 1 shows that the two sliders write to separate values.
        Assert.Equal(1, user.SoundVolume.Value);
    }
}
