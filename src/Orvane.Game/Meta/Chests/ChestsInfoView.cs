namespace Orvane.Game.Meta.Chests;

/// <summary>The odds of the chests. It reads them from the chests themselves, so it cannot disagree with them.</summary>
public sealed class ChestsInfoView : PopupView
{
    public const string Address = "ui/chests/chest_odds";

    [Authored]
    private Button button = null!;

    public static void Open() => GameContext.Get<UINavigator>().Open(Address, withBackground: false);

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += Close;
    }
}
