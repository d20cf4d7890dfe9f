using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Screens;

/// <summary>A popup about one event, under its title. It closes itself when that event is no longer there.</summary>
public abstract class EventScreen : PopupView
{
    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Label eventTitleText = null!;

    [Authored]
    private Button? infoButton = null;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    [Inject]
    private UINavigator navigator = null!;

    private bool hasLists;

    protected EventsRepository Events => events;
    protected EventStyleConfig EventStyle => eventStyle;

    /// <summary>The event that this screen is about.</summary>
    protected abstract EventModel? Shown { get; }

    public override void Initialize()
    {
        base.Initialize();
        if (!hasLists)
            BindLists();
        hasLists = true;
    }

    /// <summary>Runs once, at the first opening. The lists build themselves anew at each later one.</summary>
    protected virtual void BindLists() { }

    protected abstract void Render(EventModel run);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        infoButton?.Clicked += () =>
            navigator.Open(
                Shown?.Def.EventTutorialViewKey ?? EventConfig.DefaultTutorialViewKey,
                withBackground: false
            );
    }

    protected sealed override void Render()
    {
        if (Shown is not { } run)
        {
            Close();
            return;
        }
        eventTitleText.Text = EventTexts.Title(run);
        Render(run);
    }
}
