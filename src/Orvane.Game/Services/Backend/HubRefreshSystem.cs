namespace Orvane.Game.Services.Backend;

/// <summary>Asks the backend for news every few seconds, once there is an identity to ask with.</summary>
public sealed class HubRefreshSystem : SystemBase
{
    private const float Interval = 5;

    private float timer;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        timer += deltaTime;
        if (timer < Interval)
            return;
        timer = 0;
        if (HubApi.CanSignIn)
            App.InitiateFlow(new HubRefreshFlow()).Forget();
    }
}
