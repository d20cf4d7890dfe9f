using Orvane.Game.Player;
using Orvane.Game.Player.Hero;

namespace Orvane.Game.World.Gates;

/// <summary>Tells the player model which island the player has walked on to. Each gate has one on either side.</summary>
[Requires(typeof(TriggerZone))]
public sealed class GateLocationTrigger : Component, ITriggerListener
{
    [Inject]
    private PlayerModel playerModel = null!;

    [Authored]
    public Gate Gate { get; private set; } = null!;

    /// <summary>An exit lies before the gate, on the island that is left; an entry lies behind it.</summary>
    [Authored]
    public bool IsExit { get; private set; }

    public int LocationNumber { get; private set; }

    public void UpdateLocationNumber() => LocationNumber = Gate.NextLocationNumber - (IsExit ? 1 : 0);

    public void OnTriggerEnter(NavAgent agent)
    {
        if (agent.Object.Find<PlayerUnit>() is not null)
            playerModel.SetCurrentLocation(LocationNumber);
    }

    protected override void OnCreate() => UpdateLocationNumber();
}
