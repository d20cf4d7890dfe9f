/*
 * Draws one tier of a pass as a row, from a single LevelPassTierData value. Setup stores that
 * value, prepares the reward cells and calls Initialize; Render then draws the track, the quest
 * with its progress, the rewards and the islands. Everything drawn comes from the stored value, so
 * Setup has to run before the row can show anything useful.
 */
namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>One tier's row: its place on the track, its quest and its rewards.</summary>
[Requires(typeof(Fader))]
public sealed partial class LevelPassStageView : View, IValidated
{
    [Authored]
    private SceneObject barFilled = null!;

    [Authored]
    private SceneObject barNotReached = null!;

    [Authored]
    private Image diamond = null!;

    [Authored]
    private Label stageNumberText = null!;

    // The diamond of the tier before, where a layout draws it on this row.
    [Authored]
    private Image? diamondOverlay = null;

    [Authored]
    private Label? previousStageNumberText = null;

    [Authored]
    private Sprite diamondFilledSprite = null!;

    [Authored]
    private Sprite diamondEmptySprite = null!;

    [Authored]
    private Label titleText = null!;

    [Authored]
    private Label countText = null!;

    [Authored]
    private Slider progressBar = null!;

    [Authored]
    private LevelPassIslandList islands = null!;

    private LevelPassTierData data;

    public void Setup(LevelPassTierData tierData)
    {
        // Stored before Initialize, since Render and the click handlers read it.
        data = tierData;
        // The cells need their injected fields before RenderRewards sets them up.
        Injector.InjectInto(freeRewardView);
        Injector.InjectInto(paidRewardView1);
        Injector.InjectInto(paidRewardView2);
        Initialize();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        freeRewardButton.Clicked += OnFreeRewardClicked;
        paidRewardButton.Clicked += OnPaidRewardsClicked;
    }

    protected override void Render()
    {
        RenderTrack();
        var required = data.Tier.RequiredCount;
        titleText.Text = LocalizationStrings.Get($"LEVEL_PASS_QUEST_{data.Tier.Trigger}");
        // Kills beyond the goal are not shown: 14 of 10 reads "10/10".
        countText.Text = $"{Math.Min(data.CurrentCount, required)}/{required}";
        // The cast avoids integer division, so 3 of 10 gives 0.3 and not 0. A goal of 0 leaves the
        // bar empty instead of dividing by it.
        progressBar.Value = required > 0 ? Math.Clamp((float)data.CurrentCount / required, 0, 1) : 0;
        RenderRewards();
        islands.Show(data.Tier.Islands);
    }

    private void RenderTrack()
    {
        // The first tier has no stretch of track before it, so both bars stay off.
        var hasPrevious = data.TierIndex > 0;
        barFilled.Active = hasPrevious && data.IsReached;
        barNotReached.Active = hasPrevious && !data.IsReached;
        diamond.Sprite = data.IsReached ? diamondFilledSprite : diamondEmptySprite;
        stageNumberText.Text = $"{data.TierIndex + 1}";
        diamondOverlay?.Sprite = data.IsPreviousReached ? diamondFilledSprite : diamondEmptySprite;
        // The index counts from 0, so it equals the previous tier's number: index 4 shows 5 on its
        // own diamond and 4 here.
        previousStageNumberText?.Text = $"{data.TierIndex}";
    }
}
