using Orvane.Game.Core.Audio;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>The screen on which chests are opened, one click at a time. Flows drive it; it grants nothing.</summary>
public sealed partial class ChestOpenView : PopupView
{
    public const string Address = "ui/chests/chest_open";

    [Authored]
    private Sequence animationController = null!;

    [Authored]
    private Sequence? statAnimationController = null;

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private Button openButton = null!;

    [Authored]
    private Image closedChest = null!;

    [Authored]
    private Image openedChest = null!;

    [Authored]
    private SceneObject tapToOpen = null!;

    [Authored]
    private List<Image> remainingChests = [];

    [Inject]
    private IAudioPlayer audio = null!;

    private bool tapReceived;
    private bool animationFinished;
    private bool isStatReward;

    private Sequence CurrentAnimation => (isStatReward ? statAnimationController : null) ?? animationController;

    // A screen that was closed from outside must not keep its flow waiting.
    private bool MayGoOn => tapReceived || !IsInitialized;

    // The screen is pooled, and still shows the last chest.
    public override void Initialize()
    {
        base.Initialize();
        ResetAnimation();
        ClearReveal();
    }

    /// <summary>Begins the items of some chests; nothing of the last list stays on screen.</summary>
    public void SetDroppedItems(IReadOnlyList<ItemModel> items) => BeginList(items.Count);

    /// <summary>Begins a list of granted rewards; nothing of the last list stays on screen.</summary>
    public void SetRewards(IReadOnlyList<RewardBase> rewards) => BeginList(rewards.Count);

    public void SetChestSprites(Sprite closed, Sprite opened) =>
        (closedChest.Sprite, openedChest.Sprite) = (closed, opened);

    /// <param name="count">Including the one being opened.</param>
    public void SetChestCount(int count)
    {
        foreach (var (index, waiting) in remainingChests.Index())
        {
            waiting.Sprite = closedChest.Sprite;
            waiting.Object.Active = index < count - 1;
        }
    }

    public void SetActive(bool active)
    {
        root.Active = tapToOpen.Active = active;
        (tapReceived, animationFinished) = (false, true);
    }

    public async Task WaitForTap()
    {
        await Wait.Until(() => MayGoOn);
        tapReceived = false;
    }

    /// <summary>Plays the opening, which a click cuts short.</summary>
    public async Task WaitForTapOrAnimationEnd()
    {
        (tapReceived, animationFinished) = (false, false);
        CurrentAnimation.Reset();
        PlayAnimation();
        tapToOpen.Active = false;

        await Wait.Until(() => MayGoOn || animationFinished);
        CurrentAnimation.Complete();
        tapReceived = false;
    }

    public void PlayAnimation() => CurrentAnimation.Play();

    public void ResetAnimation()
    {
        animationController.Reset();
        statAnimationController?.Reset();
    }

    /// <summary>Called by the opening sequence.</summary>
    public void PlayOpenSound() => audio.PlaySoundOnce(AudioKeys.ChestOpen);

    protected override void OnCreate()
    {
        base.OnCreate();
        animationController.Finished += OnAnimationFinished;
        statAnimationController?.Finished += OnAnimationFinished;
        openButton.Clicked += OnButtonTap;
    }

    private void OnButtonTap() => tapReceived = true;

    private void BeginList(int count)
    {
        ClearReveal();
        SetChestCount(count);
    }

    private void OnAnimationFinished() => animationFinished = true;
}
