/*
 * Waits for the ad service to initialize, derives the privacy answers from its configuration and
 * flags, then logs them and sends them to analytics. The getters only return the cached fields, so
 * they are meaningful once CacheConsentValues has run.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Platform.Ads;

namespace Orvane.Game.Services.Consent;

/// <summary>Starts the ad service, whose own flow asks for consent, and keeps the answers for the rest of the run.</summary>
public sealed class UserConsentService : Component, IUserConsentService
{
    private bool gdprApplies;
    private bool hasUserConsent;
    private bool isDoNotSell;
    private bool isAppTrackingAllowed;

    private static IAdService Ads => PlatformServices.Current.Ads;

    public bool HasUserConsent() => hasUserConsent;

    public bool IsDoNotSell() => isDoNotSell;

    public bool IsAppTrackingAllowed() => isAppTrackingAllowed;

    public async Task InitializeAndShowUserConsent()
    {
        CacheConsentValues(await InitializeAds());
        Log.Info(
            $"[UserConsent] Initialized. consent={hasUserConsent}, doNotSell={isDoNotSell}, att={isAppTrackingAllowed}, tcf="
        );
        GameContext
            .Get<IAnalyticsWrapper>()
            .Send(new UserConsentEvent(gdprApplies, hasUserConsent, isDoNotSell, isAppTrackingAllowed));
    }

    public void CacheConsentValues(AdConfiguration configuration)
    {
        gdprApplies = configuration.Geography == ConsentGeography.Gdpr;
        // Outside the GDPR geography consent counts as given; inside it, the ad service's own flag
        // decides.
        hasUserConsent = !gdprApplies || Ads.HasUserConsent;
        isDoNotSell = Ads.IsDoNotSell;
        isAppTrackingAllowed = true;

        // Hands the derived answer back, so outside GDPR the ad service sees consent as true even
        // if its flag was false.
        Ads.HasUserConsent = hasUserConsent;
        Ads.IsDoNotSell = isDoNotSell;
    }

    protected override void OnCreate() => GameContext.Set(this);

    private static Task<AdConfiguration> InitializeAds()
    {
        var initialized = new TaskCompletionSource<AdConfiguration>();
        // Subscribed before Initialize, so the event is caught even if it is raised during that
        // call.
        Ads.Initialized += Complete;
        Ads.RaisesCallbacksOnMainThread = true;
        Ads.Initialize();
        return initialized.Task;

        void Complete(AdConfiguration configuration)
        {
            // Unsubscribes first, because a second SetResult on the same source would throw.
            Ads.Initialized -= Complete;
            initialized.SetResult(configuration);
        }
    }
}
