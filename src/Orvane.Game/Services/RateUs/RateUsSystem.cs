using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Services.RateUs;

/// <summary>Asks for a rating after half an hour of play in a launch, and whenever something asks again, until one is given.</summary>
public sealed class RateUsSystem : SystemBase
{
    private const float FirstAskSeconds = 1800;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private UserModel userModel = null!;

    private float timer = FirstAskSeconds;

    /// <summary>Asks again after <paramref name="delay"/> seconds; 0 asks on the next frame.</summary>
    public void RequestRateUs(float delay) => timer = delay;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0 || userModel.CompletedRateUs.Value)
            return;

        // Once asked, the player is not asked again by itself.
        timer = float.MaxValue;
        navigator.Open<RateUsView>(RateUsView.Address)?.SetActive(true);
    }
}
