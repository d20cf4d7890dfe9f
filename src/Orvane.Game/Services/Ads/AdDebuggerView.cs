/*
 * Builds a one-time text report on the local ad service for a developer. AdsInitialize hands
 * Present to LocalAds as its debugger hook; Present opens the popup, and Show fills its label from
 * the service, the rewarded ad unit and the game's own consent record. Nothing refreshes the text
 * while the popup is open.
 */
using Orvane.Game.Services.Consent;
using Orvane.Platform.Ads;

namespace Orvane.Game.Services.Ads;

/// <summary>The stand-in ad service's own debugger: what it was told and what it holds, for a developer.</summary>
public sealed class AdDebuggerView : PopupView
{
    public const string Address = "ui/ads/ad_debugger";

    [Authored]
    private Label report = null!;

    public static void Present(LocalAds ads)
    {
        // Without a navigator, or when the popup does not open, the call does nothing.
        if (GameContext.Has<UINavigator>())
            GameContext.Get<UINavigator>().Open<AdDebuggerView>(Address)?.Show(ads);
    }

    private void Show(LocalAds ads)
    {
        // Either source may be missing: an empty ad unit then reads as none and not ready, a null
        // consent as unknown.
        var adUnit = GameContext.Has<AdsInitialize>() ? GameContext.Get<AdsInitialize>().AdUnitIdForView : "";
        var consent = GameContext.Has<IUserConsentService>() ? GameContext.Get<IUserConsentService>() : null;
        string[] lines =
        [
            $"Service: local stand-in, {(ads.IsInitialized ? "initialised" : "not initialised")}",
            $"Consent region: {ads.Geography}",
            $"Consent: {YesNo(ads.HasUserConsent)} (game: {YesNo(consent?.HasUserConsent())})",
            $"Do not sell: {YesNo(ads.IsDoNotSell)} (game: {YesNo(consent?.IsDoNotSell())})",
            $"User id set: {YesNo(ads.UserId.Length > 0)}",
            $"Rewarded ad unit: {(adUnit.Length > 0 ? adUnit : "none")}",
            $"Ad ready: {YesNo(adUnit.Length > 0 && ads.IsRewardedAdReady(adUnit))}",
            $"Loads asked: {ads.LoadRequests}",
        ];
        report.Text = string.Join('\n', lines);
    }

    private static string YesNo(bool? value) =>
        value switch
        {
            true => "yes",
            false => "no",
            null => "unknown",
        };
}
