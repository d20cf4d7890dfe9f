using System.Globalization;
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player;

namespace Orvane.Game.World.Gates;

/// <summary>Bars the way to the next island until a boss falls. Once open, it stays open for good.</summary>
public sealed class Gate : Component, IClearing
{
    // Around the gate and the landing beyond it, where the hero waits and fights.
    private const float SightRadius = 6;

    [Authored]
    private Sequence openAnimation = null!;

    /// <summary>Bars the bridge while the gate is shut.</summary>
    [Authored]
    public NavObstacle NavMeshObstacle { get; private set; } = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private GatesModel gatesModel = null!;

    private GateDataUd? data;

    /// <summary>The point on the far side, to which the path arrow leads.</summary>
    [Authored]
    public Transform Exit { get; private set; } = null!;

    [Authored]
    public int NextLocationNumber { get; private set; }

    public int MinimapVersion { get; private set; }

    /// <summary>The object's name is its key in the save.</summary>
    public string Key => Object.Name;
    public bool IsUnlocked => data is { IsUnlocked.Value: true };

    public IEnumerable<Circle> OpenGround => [];

    public IEnumerable<Circle> InSight =>
        Exit is { } exit
            ? [new(Transform.Position.XZ, SightRadius), new(exit.Position.XZ, SightRadius)]
            : [new(Transform.Position.XZ, SightRadius)];

    public void Open()
    {
        openAnimation.Play();
        NavMeshObstacle.Enabled = false;
        if (!IsUnlocked)
        {
            analytics.Send(new GateOpenEvent(NextLocationNumber.ToString(CultureInfo.InvariantCulture), Key));
            playerModel.UnlockLocation(NextLocationNumber);
            MinimapVersion++;
        }
        gatesModel.OpenGate(Key);
    }

    protected override void OnStart()
    {
        gatesModel.GateCores.Add(this);
        data = gatesModel.GetOrCreateGate(Key);
        if (IsUnlocked)
            Open();
    }
}
