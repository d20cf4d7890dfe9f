namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>Opens the level pass from the HUD and shows a badge while a reward waits.</summary>
public sealed class HudLevelPassButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject notification = null!;

    [Inject]
    private LevelPassModel levelPass = null!;

    [Inject]
    private UINavigator navigator = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += OnButtonClick;
    }

    public void OnButtonClick() => navigator.Open(LevelPassView.Address, withBackground: false);

    // The HUD switches the button on and off by an A/B test.
    protected override void OnEnable() => Initialize();

    protected override void Render() => notification.Active = levelPass.HasUnclaimedRewards;
}
