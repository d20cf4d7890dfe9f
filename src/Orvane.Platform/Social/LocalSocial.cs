/*
 * Keeps the flags it is given and finishes Initialize within the call, before it returns.
 */
namespace Orvane.Platform.Social;

/// <summary>Accepts every call and sends nothing.</summary>
public sealed class LocalSocial : ISocialService
{
    public bool IsInitialized { get; private set; }
    public bool AdvertiserTracking { get; set; }
    public bool AdvertisingIdCollection { get; set; }

    public void Initialize(Action completed)
    {
        // Set before the callback runs, so that code in it already finds the service initialized.
        IsInitialized = true;
        completed();
    }

    public void ReportAppActivation() { }
}
