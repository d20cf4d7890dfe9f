/*
 * Runs the VIP screen, which shows the player's real level and progress next to the perks of a
 * separately chosen preview level. Initialize sets the preview range and starts at the player's
 * own level; the two arrow buttons then move the preview by one. Render refreshes the bar, the
 * chest and the arrows each time, but rebuilds the perk rows only when the preview level differs
 * from the one last listed. Cleanup destroys the spawned rows and reward cells.
 */
namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>The VIP screen: the player's level, the daily chest, and the perks of any level.</summary>
public sealed partial class VipView : PopupView
{
    public const string Address = "ui/vip/vip";
    /// <summary>
    /// Lies outside the preview range, which starts at 1, so it differs from any level the arrows
    /// can choose and forces a rebuild.
    /// </summary>
    private const int NothingListed = -1;

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private VipProgressBar progressBar = null!;

    [Authored]
    private Button decreasePreviewLevelButton = null!;

    [Authored]
    private Button increasePreviewLevelButton = null!;

    [Authored]
    private Label previewLevelText = null!;

    [Authored]
    private SceneObject featuresContainer = null!;

    [Authored]
    private VipFeatureDescriptionView featureTemplate = null!;

    [Inject]
    private VipModel vip = null!;

    [Inject]
    private VipConfig config = null!;

    private readonly Observable<int> previewLevel = new(1);
    private readonly List<VipFeatureDescriptionView> spawnedFeatures = [];
    private int lastRenderedPreviewLevel = NothingListed;
    private int maxPreviewLevel;

    /// <summary>The level whose perks are listed.</summary>
    public int PreviewLevel => previewLevel.Value;

    /// <summary>
    /// Takes the level as given, without the clamp that the arrows go through. Call it after
    /// Initialize, which sets a level of its own.
    /// </summary>
    public void SetPreviewLevel(int level) => previewLevel.Value = level;

    public void DecreasePreviewLevel() => PreviewNearest(PreviewLevel - 1);

    public void IncreasePreviewLevel() => PreviewNearest(PreviewLevel + 1);

    private int VipLevel => vip.Level;
    private int VipExperience => vip.Experience;

    // Read in every frame, as the clock runs.
    private TimeSpan ChestCooldown => vip.DailyChestCooldownRemaining;

    public override void Initialize()
    {
        base.Initialize();
        // The VIP level is read below to choose a starting point; with tracking off, that read
        // does not tie this setup to later changes of the level.
        using var untracked = Tracking.Untracked();
        // Must precede PreviewNearest, which clamps to it. While the maximum is still 0,
        // Math.Clamp would get a lower bound above its upper one and throw.
        maxPreviewLevel = config.GetMaxLevelInFeatures();
        PreviewNearest(vip.Level);
        // Cleanup destroys the rows but leaves the remembered level. Without this reset, reopening
        // at the same level would show an empty list.
        lastRenderedPreviewLevel = NothingListed;
        rewardsContainer.Active = false;
    }

    public override void Cleanup()
    {
        base.Cleanup();
        spawnedFeatures.DestroyAll();
        spawnedRewardViews.DestroyAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        dailyChestButton.Clicked += ClaimDailyChest;
        decreasePreviewLevelButton.Clicked += DecreasePreviewLevel;
        increasePreviewLevelButton.Clicked += IncreasePreviewLevel;
    }

    protected override void Render()
    {
        RenderLevels();
        RenderProgress();
        RenderDailyChest();
        RenderPreviewControls();
        RebuildFeaturesIfNeeded();
    }

    // The bar names the level reached and the next one.
    private void RenderLevels() => progressBar.ShowLevels(config, VipLevel);

    private void RenderProgress() => progressBar.ShowProgress(config, VipExperience, VipLevel, vip.Progress);

    private void RenderPreviewControls()
    {
        previewLevelText.Text = VipTexts.Level(PreviewLevel);
        // The arrows go dead at the ends of the range, 1 and the highest level found in the
        // features.
        decreasePreviewLevelButton.Interactable = PreviewLevel > 1;
        increasePreviewLevelButton.Interactable = PreviewLevel < maxPreviewLevel;
    }

    /// <summary>
    /// With a maximum of 8, a player at level 0 previews level 1, and one at level 10 previews
    /// level 8.
    /// </summary>
    private void PreviewNearest(int level) => SetPreviewLevel(Math.Clamp(level, 1, maxPreviewLevel));

    private void RebuildFeaturesIfNeeded()
    {
        var level = PreviewLevel;
        // Render can run often while the chest's clock ticks. Without this check each run would
        // destroy the rows and start their reveal over.
        if (level == lastRenderedPreviewLevel)
            return;
        lastRenderedPreviewLevel = level;
        spawnedFeatures.DestroyAll();

        // Sorts by the numeric values of the change type, New 2, Up 1 and None 0, so those values
        // must keep their order. At level 5 a perk that is new there leads, then those improved
        // there, then the rest; within a group the later unlock comes first.
        var perks = config
            .FeatureDescriptions.Where(perk => perk.UnlockLevel <= level)
            .OrderByDescending(perk => perk.GetChangeType(level))
            .ThenByDescending(perk => perk.UnlockLevel);
        foreach (var (index, perk) in perks.Index())
        {
            var row = spawnedFeatures.Spawn(featureTemplate, featuresContainer);
            row.Setup(perk.GetLocalizationKey(level), perk.GetChangeType(level), perk.PreviewItemConfig, perk.Icon);
            // The index in sorted order sets the delay, so the rows appear one after another from
            // the first.
            row.PlayRevealAnimation(index);
        }
    }
}
