/*
 * Draws one row of the perk list: an icon, a text with highlights, a marker for new or improved,
 * and an optional item preview. The owner calls Setup to fill the row and then
 * PlayRevealAnimation, which hides it and starts a countdown. OnLateUpdate runs that countdown and
 * plays the reveal when it ends.
 */
using System.Text.RegularExpressions;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>One perk on the VIP screen.</summary>
public sealed partial class VipFeatureDescriptionView : View
{
    private const string HighlightColor = "#FFD500";
    private const float FirstRevealDelay = 0.1f;
    private const float RevealInterval = 0.25f;

    [Authored]
    private Image icon = null!;

    [Authored]
    private Label descriptionText = null!;

    [Authored]
    private SceneObject newState = null!;

    [Authored]
    private SceneObject upState = null!;

    [Authored]
    private SceneObject defaultState = null!;

    [Authored]
    private Fader fader = null!;

    [Authored]
    private Sequence revealAnimation = null!;

    [Authored]
    private Button? previewButton;

    [Inject]
    private UINavigator navigator = null!;

    /// <summary>
    /// Kept from the last Setup for the click handler; null means that there is nothing to preview.
    /// </summary>
    private ItemConfig? previewItemConfig;
    private float animationTimer;

    /// <summary>Highlights what stands between two "$".</summary>
    public static string ProcessColorTags(string text) =>
        Highlighted.Replace(text, match => WrapInColor(match.Groups[1].Value));

    public static string WrapInColor(string text) => $"<color={HighlightColor}>{text}</color>";

    /// <summary>
    /// Pairs are taken from the left and may not contain the sign itself. In "Get $two$ chests" the
    /// word two is coloured and both signs vanish, while a sign without a partner stays in the
    /// text.
    /// </summary>
    [GeneratedRegex(@"\$([^$]*)\$")]
    private static partial Regex Highlighted { get; }

    public void Setup(string localizationKey, VipFeatureChangeType changeType, ItemConfig? itemConfig, Sprite? sprite)
    {
        icon.Sprite = sprite;
        descriptionText.Text = ProcessColorTags(LocalizationStrings.Get(localizationKey));
        newState.Active = changeType == VipFeatureChangeType.New;
        upState.Active = changeType == VipFeatureChangeType.Up;
        defaultState.Active = changeType == VipFeatureChangeType.None;
        previewItemConfig = itemConfig;
        previewButton?.Object.Active = itemConfig is not null;
    }

    public void PlayRevealAnimation(int index)
    {
        // The row stays invisible through its delay, so the authored sequence has to bring the
        // alpha back.
        fader.Alpha = 0;
        // Staggers the rows by index: row 0 waits 0.1 seconds, row 3 waits 0.1 + 3 * 0.25 = 0.85
        // seconds.
        animationTimer = FirstRevealDelay + RevealInterval * index;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        previewButton?.Clicked += OnPreviewButtonClicked;
    }

    protected override void OnLateUpdate()
    {
        // Zero or less means that no reveal is pending. The timer crosses zero in a single frame,
        // so the sequence is started once per countdown.
        if (animationTimer <= 0)
            return;
        animationTimer -= Clock.Delta;
        if (animationTimer <= 0)
            revealAnimation.Play();
    }

    private void OnPreviewButtonClicked()
    {
        if (previewItemConfig is null)
            return;
        // The preview gets a new level 1 model tied to this view's lifetime, not an item the
        // player owns. If no view opens, the model is not made either.
        navigator
            .Open<ItemMiniView>(UIConstants.ItemMiniView)
            ?.Setup(new ItemModel(Lifetime, previewItemConfig) { Level = 1 });
    }
}
