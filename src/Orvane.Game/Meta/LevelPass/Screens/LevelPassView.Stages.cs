/*
 * Builds the rows of the selected pass, fades them in and scrolls to one of them. OnStart binds a
 * container to GetCurrentTierData, and SetUpStage fills each row and files it in stagesByTier,
 * where ScrollToTier looks it up. The two flags hold what has been done for the pass on show:
 * TurnTo resets both, the last row ends the fading, and Render marks the scroll as done.
 */
namespace Orvane.Game.Meta.LevelPass.Screens;

// The list of tiers.
public sealed partial class LevelPassView
{
    private const float FadeSeconds = 0.3f;
    private const float FadeInterval = 0.05f;
    private const float ScrollSeconds = 0.5f;

    [Authored]
    private ScrollView scrollView = null!;

    [Authored]
    private SceneObject stagesContent = null!;

    [Authored]
    private LevelPassStageView stageTemplate = null!;

    /// <summary>
    /// Entries are overwritten but not removed, so after turning to a pass with fewer tiers old
    /// rows can remain. That is why ScrollToTier tests IsLive.
    /// </summary>
    private readonly Dictionary<int, LevelPassStageView> stagesByTier = [];
    private bool hasScrolledToCurrentTier;
    private bool animateStages = true;

    protected override void OnStart() =>
        new ViewContainer<LevelPassStageView, LevelPassTierData>(stagesContent, stageTemplate)
            .BindTo(Lifetime, GetCurrentTierData)
            .WithEqualityCheck(LevelPassTierData.AreEqual)
            .Setup(SetUpStage);

    private IEnumerable<LevelPassTierData> GetCurrentTierData()
    {
        if (SelectedPass is not { } pass)
            return [];
        // The reach of every row follows from this index. With a current tier of 2, rows 0 to 2
        // are reached, row 3 has only its previous tier reached, and row 4 has neither.
        var current = levelPass.GetCurrentTierIndex(pass);
        return pass.Tiers.Select(
            (tier, index) =>
                new LevelPassTierData
                {
                    Tier = tier,
                    PassKey = pass.Key,
                    TierIndex = index,
                    CurrentCount = levelPass.GetTierProgress(pass.Key, index),
                    IsFreeRewardClaimed = levelPass.IsFreeRewardClaimed(pass.Key, index),
                    IsPaidMultipliedRewardClaimed = levelPass.IsPaidMultipliedRewardClaimed(pass.Key, index),
                    IsPaidRewardClaimed = levelPass.IsPaidRewardClaimed(pass.Key, index),
                    IsPassPurchased = levelPass.IsPassPurchased(pass),
                    IsReached = current >= index,
                    IsPreviousReached = index == 0 || current >= index - 1,
                    PassIndex = SelectedPassIndex,
                }
        );
    }

    private void SetUpStage(LevelPassStageView stage, LevelPassTierData data, int index)
    {
        stage.Setup(data);
        stagesByTier[data.TierIndex] = stage;
        // Stops a fade still running on this object, which would go on writing the alpha set
        // below.
        stage.Object.KillTweens();
        var fader = stage.Object.Get<Fader>();
        fader.Alpha = animateStages ? 0 : 1;
        if (animateStages)
        {
            // Rows start one after another: row 4 waits 0.2 seconds and is fully visible after
            // 0.5.
            Tween
                .Value(0, 1, FadeSeconds, alpha => fader.Alpha = alpha)
                .After(index * FadeInterval)
                .Eased(Ease.OutQuad)
                .BoundTo(stage.Object);
        }

        // The rows are also built anew after every kill and claim, and must not fade in again then.
        if (index == SelectedPass!.Tiers.Count - 1)
            animateStages = false;
    }

    // The row is brought whole into view, as near the middle as the list allows: a tier scrolled to by a share of the
    // list's length came to rest half under the header.
    private async Task ScrollToTier(int tierIndex)
    {
        // Gives the rows a frame to be created and laid out, as Render can ask for the scroll
        // before they exist.
        await Wait.NextFrame();
        if (!stagesByTier.TryGetValue(tierIndex, out var stage) || !stage.IsLive)
            return;
        // Reveal moves the list at once, so it serves to measure: the new offset is read as the
        // target, the old one is put back, and the tween covers the way between.
        var from = scrollView.Offset;
        scrollView.Reveal(stage.RectTransform);
        var to = scrollView.Offset;
        scrollView.Offset = from;
        // Ends an earlier scroll, so that two tweens do not pull at the same offset.
        scrollView.Object.KillTweens();
        await Tween
            .Value(from, to, ScrollSeconds, at => scrollView.Offset = at)
            .Eased(Ease.OutQuad)
            .BoundTo(scrollView.Object);
    }
}
