using Orvane.Engine.Tasks;

namespace Orvane.Platform.Ads;

/// <summary>Stands in for the ad service. It collects nothing, so it asks nothing and keeps the answers it was given.</summary>
public sealed class LocalAds : IAdService
{
    public event Action<AdConfiguration>? Initialized;

    public ConsentGeography Geography { get; init; } = ConsentGeography.Other;
    public bool RaisesCallbacksOnMainThread { get; set; }
    public bool HasUserConsent { get; set; }
    public bool IsDoNotSell { get; set; }

    public void Initialize() => AnswerNextFrame().Forget();

    private async Task AnswerNextFrame()
    {
        await Wait.NextFrame();
        Initialized?.Invoke(new AdConfiguration(Geography));
    }
}
