/*
 * Walks one running game through its gem offer, advertisement, settings, rating and developer
 * screens, once per language, and saves a picture of each. The steps form one long session, so
 * each click relies on the screen the step before left open. The local Picture function also
 * checks that the text of the open screen is readable, while passing moments are only
 * photographed.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Localisation;
using Orvane.Game.Player;
using Orvane.Game.Services.RateUs;

namespace Orvane.Desktop.Tests;

public sealed class ServicesPictureTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_ads_offers_settings_rating_and_developer_screens_are_drawn(string locale)
    {
        // The developer option is set before launch; the console and cheats buttons are clicked
        // near the end.
        using var game = TestGame.Prepare(options => options with { IsDev = true }).AllowRatingPrompt().Launch();
        using var window = new TestWindow();
        Texts.Locale = locale;

        game.WaitUntil(() => game.IsShown("GemsOffer/Offer"), 10).Click("GemsOffer/Offer");
        Picture("services_gems_offer");
        // The balance is set before Buy is clicked, so the purchase does not depend on what a new
        // player owns.
        game.Get<PlayerModel>().Gems = 1000;
        game.Click("Buy").Run(0.3);
        window.Screenshot($"services_gems_bought_{locale}");

        game.WaitUntil(() => game.IsShown("AdOffer/Offer"), 90).Click("AdOffer/Offer");
        Picture("services_ad");
        game.Run(5.5).Click("Answers/Collect");
        Picture("services_after_ad_offer");
        game.Click("NoThanks").Run(0.3);
        window.Screenshot($"services_ad_reward_{locale}");

        game.Click("SettingsButton");
        // Settings are looked up by path under Hud, not among the popups, so the screen has to be
        // named.
        Picture("services_settings", "Hud/Settings");
        game.Press(Key.Escape).Step(2);

        game.Get<RateUsSystem>().RequestRateUs(0);
        game.Step(2);
        Picture("services_rate_us");
        game.Click("Star2");
        Picture("services_rate_us_review");
        game.Click("Frame/Close").Step(2);

        game.Click("ConsoleButton");
        Picture("services_console");
        game.Press(Key.Escape).Step(2).Click("CheatsButton").Run(0.5);
        window.Screenshot($"services_cheats_{locale}");
        game.Click("Show Ad Debugger");
        Picture("services_ad_debugger");

        // Runs half a second before the picture so that the screen can settle. Without a screen
        // name it checks the last active child of Popups, and Last throws when no popup is open.
        void Picture(string name, string? screen = null)
        {
            game.Run(0.5);
            window.Screenshot($"{name}_{locale}");
            game.AssertReadable(
                screen is null ? game.Find("Popups").Children.Last(popup => popup.Active) : game.Find(screen)
            );
        }
    }
}
