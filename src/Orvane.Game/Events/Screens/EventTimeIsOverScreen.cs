using Orvane.Game.Events.Boosters;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Screens;

/// <summary>Offers more time to a run that has none left. The event timer decides what closing it means.</summary>
public abstract class EventTimeIsOverScreen : EventScreen
{
    [Authored]
    private Label progressText = null!;

    [Authored]
    private SceneObject boostersContainer = null!;

    [Authored]
    private EventBoosterView boosterViewPrefab = null!;

    protected override EventModel? Shown => Events.CurrentEvent;

    protected override void BindLists() =>
        new ViewContainer<EventBoosterView, EventBoosterModel>(boostersContainer, boosterViewPrefab)
            .BindTo(Lifetime, () => Shown?.Boosters.Where(booster => booster.Def.ExtraTime is not null))
            .Setup((card, booster) => card.Setup(booster));

    protected override void Render(EventModel run) => progressText.Text = EventTexts.Progress(run);
}
