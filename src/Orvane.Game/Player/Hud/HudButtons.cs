using Orvane.Game.Analytics.ABTests;

namespace Orvane.Game.Player.Hud;

/// <summary>Offers the level pass only to the players whose A/B test has it.</summary>
public sealed class HudButtons : View
{
    [Authored]
    private SceneObject levelPassButton = null!;

    [Inject]
    private ABTestService abTests = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void Render() => levelPassButton.Active = abTests.IsLevelPassEnabled();
}
