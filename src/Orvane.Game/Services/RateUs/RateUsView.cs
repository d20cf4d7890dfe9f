using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Configuration;

namespace Orvane.Game.Services.RateUs;

/// <summary>Asks for a rating. Five stars lead to the store page; fewer ask what we could do better.</summary>
public sealed class RateUsView : PopupView
{
    public const string Address = "ui/rate_us/rate_us";
    private const int TopRating = 5;

    [Authored]
    private SceneObject Root = null!;

    [Authored]
    private SceneObject RateState = null!;

    [Authored]
    private SceneObject ReviewState = null!;

    [Authored]
    private TextInput ReviewInputField = null!;

    [Authored]
    private Button ReviewButton = null!;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    private int rating;

    /// <summary>The game's page in the store; empty when the build names none.</summary>
    public static string StorePageURL => AppSettings.Current.Links.StorePage;

    public void SetActive(bool active)
    {
        RateState.Active = true;
        ReviewState.Active = false;
        Root.Active = active;
    }

    public void SetRating(int rating)
    {
        this.rating = rating;
        if (rating < TopRating)
        {
            ReviewState.Active = true;
            RateState.Active = false;

            // The page asks for words, so the field is ready for them, its caret blinking.
            ReviewInputField.Focus();
            return;
        }
        userModel.CompletedRateUs.Value = true;
        analytics.Send(new RateUsEvent(rating, ""));
        if (StorePageURL.Length > 0)
            PlatformServices.Current.Device.OpenLink(StorePageURL);
        Close();
        Thank("RATE_US_THANKS_RATING");
    }

    public override void Initialize()
    {
        base.Initialize();
        rating = 0;
        ReviewInputField.Text = "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ReviewButton.Clicked += SendReview;
    }

    private void SendReview()
    {
        analytics.Send(new RateUsEvent(rating, ReviewInputField.Text));
        userModel.CompletedRateUs.Value = true;
        Close();
        Thank("RATE_US_THANKS_REVIEW");
    }

    // The popup is gone by then, so the thanks stand over the world for a moment.
    private static void Thank(string key) => GameContext.Get<HintView>().Show(LocalizationStrings.Get(key));
}
