using Orvane.Game.Player.Hero;

namespace Orvane.Game.Meta.Vip.Locations;

/// <summary>Sends a hero who lacks the VIP level back out of an islet.</summary>
[Requires(typeof(TriggerZone))]
public sealed class VipLocationTrigger : Component, ITriggerListener
{
    [Authored]
    private VipLocationProvider location = null!;

    [Inject]
    private VipModel vip = null!;

    public void OnTriggerEnter(NavAgent agent)
    {
        var isIntruder = agent.Object.Find<PlayerUnit>() is not null && vip.Level < location.Data.LocationNumber;
        if (isIntruder && location.Data.TeleportPoint is { } outside)
            agent.Warp(outside.Position);
    }
}
