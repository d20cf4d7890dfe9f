using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Core.Haptics;

/// <summary>Plays the requested vibrations. While the user has them off they are dropped, not kept for later.</summary>
public sealed class HapticSystem : SystemBase
{
    [Inject]
    private UserModel userModel = null!;

    private RequestQueue<HapticRequest> request = null!;

    public override void OnAwake() => request = World.Requests<HapticRequest>();

    public override void OnUpdate(float deltaTime)
    {
        while (request.TryConsume(out var next))
        {
            if (userModel.HapticsEnabled.Value)
                PlatformServices.Current.Haptics.Play(next.Preset);
        }
    }
}
