/*
 * Plays the rating prompt through in a running game, from the stars to the store page or the
 * review and the thanks that follow. Start hands the game the test's own analytics recorder and
 * local device, so a test can read back what was reported and which link was opened. The first
 * test waits for the prompt to come by play time; the others bring it up at once through Ask.
 */
using Orvane.Engine.Input;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Configuration;
using Orvane.Game.Services.RateUs;
using Orvane.Game.Services.Tools;
using Orvane.Game.Tests.Analytics;
using Orvane.Platform.Devices;

namespace Orvane.Game.Tests.Services.Settings;

public sealed class RateUsTests
{
    private const string StorePage = "https://store.example/orvane";

    private readonly RecordingAnalytics analytics = new();
    private readonly LocalDevice device = new();

    [Fact]
    public void Half_an_hour_of_play_asks_once_and_five_stars_lead_to_the_store()
    {
        // Half an hour is 1800 seconds: at 1790 the stars must still be hidden, and 15 more
        // seconds carry play past the mark.
        using var game = Start().Run(1790);
        Assert.False(game.IsShown("Stars"));
        game.Run(15).Find("Stars");
        game.Run(0.5).Snapshot("rate_us");

        game.Click("Star5").Step(2);
        Assert.Equal("Thank you for rating Orvane!", game.Get<HintView>().Text);
        Assert.Equal(StorePage, device.LastOpenedLink?.AbsoluteUri);
        // The body maps the star count to the review's words, which are empty here because five
        // stars skip the review page.
        Assert.Equal(["""{"5":""}"""], analytics.BodiesOf("rate_us"));
        Assert.False(game.IsShown("Stars"));

        // A completed rating must hold even against a direct request.
        game.Get<RateUsSystem>().RequestRateUs(0);
        game.Step(3);
        Assert.False(game.IsShown("Stars"));
    }

    [Fact]
    public void Fewer_stars_ask_for_a_review_and_closing_without_rating_asks_again_later()
    {
        using var game = Start();
        var user = game.Get<UserModel>();
        Ask(game).Click("Frame/Close").Step(2);
        // Closing leaves the rating uncompleted, which is what lets the second Ask show the stars
        // again.
        Assert.False(user.CompletedRateUs.Value);

        Ask(game).Click("Star3").Find("Review/Send");
        Assert.Null(device.LastOpenedLink);

        // The review page is ready for words without a click.
        InputFeed.Type("More islands");
        game.Step().Run(0.5).Snapshot("rate_us_review").Click("Review/Send").Step(2);

        Assert.True(user.CompletedRateUs.Value);
        Assert.Equal(["""{"3":"More islands"}"""], analytics.BodiesOf("rate_us"));
    }

    [Theory]
    [InlineData("en", "Thank you! We read every note and keep making the islands better.")]
    [InlineData("ru", "Спасибо! Мы читаем каждый отзыв и делаем острова лучше.")]
    public void A_sent_review_is_thanked_over_the_world(string locale, string thanks)
    {
        using var game = Start();
        Texts.Locale = locale;
        Ask(game).Click("Star2").Click("Review/Send").Step(2);

        var hint = game.Get<HintView>();
        Assert.False(game.IsShown("Review/Send"));
        Assert.Equal((true, thanks), (hint.IsShown, hint.Text));
        game.AssertReadable(game.Find("HudHint"));
        // Nobody dismisses the hint; it has to go by itself within these four seconds.
        game.Run(4);
        Assert.False(hint.IsShown);
    }

    private TestGame Start() =>
        TestGame
            .Prepare(options =>
                options with
                {
                    Platform = analytics.Platform with { Device = device },
                    Settings = new AppSettings { Links = new LinkSettings { StorePage = StorePage } },
                }
            )
            .AllowRatingPrompt()
            .Launch();

    private static TestGame Ask(TestGame game)
    {
        game.Get<RateUsSystem>().RequestRateUs(0);
        return game.Step(2).Run(0.3);
    }
}
