/*
 * Lets a choice of difficulty flow into the event and back onto the popup. A click reaches
 * OnDifficultySelected, which prepares the event and sets off BakePrizes; Render then finds the
 * choice in the event, swaps the placeholders for the details and calls ShowDetails. The prize
 * list is bound to the rewards of the chosen difficulty and is redrawn once the bake ends. The
 * choice itself lives in the event, and this view remembers only which difficulty it drew last.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Screens;

/// <summary>Lets the player pick a difficulty, see its stages and prizes, and start the event.</summary>
public sealed class EventStartView : EventStartScreen, IValidated
{
    [Authored]
    private SceneObject difficultyButtonsContainer = null!;

    [Authored]
    private DifficultyButton difficultyButtonPrefab = null!;

    [Authored]
    private SceneObject difficultySection = null!;

    [Authored]
    private SceneObject difficultyPlaceholder = null!;

    [Authored]
    private SceneObject startEventSection = null!;

    /// <summary>Stands in for the prizes until a difficulty is picked, so the prizes must lie outside it.</summary>
    [Authored]
    private SceneObject rewardsContainer = null!;

    [Authored]
    private PrizeList rewardsContent = null!;

    [Authored]
    private Image startEventButtonImage = null!;

    [Authored]
    private Label difficultyText = null!;

    [Authored]
    private Label progressText = null!;

    [Authored]
    private Label? durationText = null;

    [Authored]
    private EventProgressBarView progressBarView = null!;

    /// <summary>
    /// Null means that no details have been drawn since the popup opened, so the first choice found
    /// differs from it and is drawn.
    /// </summary>
    private EventDifficulty? lastRenderedDifficulty;

    private EventDifficulty? SelectedDifficulty => Shown?.Difficulty;
    private EventDifficultySettings? SelectedDifficultyDef => Shown?.DifficultyDef;
    private bool HasDifficultySelected => Shown?.IsDifficultySelected ?? false;

    public IEnumerable<Flaw> Validate()
    {
        if (rewardsContainer.FindAllBelow<PrizeList>().Contains(rewardsContent))
            yield return "The prizes ('rewardsContent') must lie outside 'rewardsContainer', which is hidden while they show.";
    }

    public override void Initialize()
    {
        base.Initialize();
        // An event that already has a difficulty goes through the same path as a click, so its
        // prizes are prepared and baked without a new choice.
        if (HasDifficultySelected && SelectedDifficulty is { } difficulty)
            OnDifficultySelected(difficulty);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        progressBarView.ClearStages();
        // The bar has just been emptied. Without this reset, reopening on the same difficulty
        // would skip ShowDetails and leave the bar without stages.
        lastRenderedDifficulty = null;
    }

    protected override void BindLists()
    {
        new ViewContainer<DifficultyButton, EventDifficultySettings>(difficultyButtonsContainer, difficultyButtonPrefab)
            .BindTo(Lifetime, () => Shown?.Def.DifficultySettings)
            .OnCleanup(button => button.OnClick -= OnDifficultySelected)
            .Setup(
                (button, settings) =>
                {
                    button.Setup(settings.Difficulty);
                    // Paired with the removal in OnCleanup. A button used again for another row
                    // would otherwise keep the old handler and select twice for one click.
                    button.OnClick += OnDifficultySelected;
                }
            );
        rewardsContent.Bind(Lifetime, () => SelectedDifficultyDef?.Rewards);
    }

    protected override void Render(EventModel run)
    {
        var isSelected = HasDifficultySelected;
        difficultySection.Active = startEventSection.Active = isSelected;
        difficultyPlaceholder.Active = rewardsContainer.Active = !isSelected;
        durationText?.Object.Active = isSelected;
        // ShowDetails destroys and rebuilds the stages of the bar, so it runs only when the choice
        // has changed and not at each drawing.
        if (isSelected && SelectedDifficulty != lastRenderedDifficulty)
            ShowDetails(run);
    }

    private void ShowDetails(EventModel run)
    {
        lastRenderedDifficulty = run.Difficulty;
        progressBarView.Setup();
        progressText.Text = EventTexts.With("EVENT_DEFEAT_BOSSES", run.ProgressMax);
        ShowEnemyTraits(run);
        // A style without a sprite leaves the button with the image it had.
        if (EventStyle.GetDifficultyStyle(run.Difficulty).Sprite is { } sprite)
            startEventButtonImage.Sprite = sprite;
        durationText?.Text = $"{EventStyle.TimeSprite.Tag} {EventTexts.Lasts(EventTexts.Minutes(run.DurationMinutes))}";
        difficultyText.Text = EventTexts.Name(run.Difficulty);
    }

    private void OnDifficultySelected(EventDifficulty difficulty)
    {
        // While a start is awaited the difficulty must stay as it was when the start was checked,
        // so clicks are ignored then, as they are when the event is not ready.
        if (IsStartingEvent || Shown is not { IsReady: true } run)
            return;
        // The choice is made at once, whereas the bake waits for the next frame. That lets Render
        // show the selection first.
        Events.PrepareEvent(run.Key, difficulty);
        BakePrizes(run.Key, difficulty).Forget();
    }

    private async Task BakePrizes(string eventKey, EventDifficulty difficulty)
    {
        // The choice is drawn first, so that the click is answered before the forecast's work begins.
        await Wait.NextFrame();
        await Events.BuildForecastAndBakeRewardsIfNeededAsync(eventKey, difficulty);
        // The cells were drawn from the rewards as they stood before the bake, so they are redrawn
        // in place here.
        rewardsContent.Refresh();
    }
}
