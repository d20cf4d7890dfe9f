using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player.Hero;

namespace Orvane.Game.Analytics.Trackers;

/// <summary>Notices that the player has let go of the game, and counts the minutes they stay away.</summary>
public sealed class AfkPlaytimeSystem : SystemBase
{
    private const float AfkThreshold = 60;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private IAnalyticsWrapper analyticsWrapper = null!;

    private float timeSinceLastInput;
    private SecondCounter idle;

    public bool IsAfk => timeSinceLastInput >= AfkThreshold;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        // The world's time without the cap that keeps the simulation steady after a hitch: the idle clock must keep
        // pace with the playtime counter, which asks it whether each second was active.
        var frame = Math.Min(Clock.RealDelta * Clock.Scale, 1);
        var isTouching = Mouse.IsDown || Joystick.IsSteeringKeyDown;
        timeSinceLastInput = isTouching ? 0 : timeSinceLastInput + frame;
        if (IsAfk && idle.Advance(frame) && idle.IsOnTheMinute)
            analyticsWrapper.Send(new AfkPlaytimeEvent(++userModel.FakePlaytimeMinutes.Value));
    }
}
