using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>Runs what content bound to it, and tells code, when it is clicked.</summary>
public sealed class Button : Control, IValidated
{
    [Authored]
    private List<ClickAction> onClick = [];

    /// <summary>Esc presses it while nothing covers it.</summary>
    [Authored]
    private bool closes;

    /// <summary>Drawn in place of its image's sprite while it is not interactable.</summary>
    [Authored]
    private Sprite? disabledSprite;

    public event Action? Clicked;

    /// <summary>Whether a screen lies open over the game: one of its buttons would close it.</summary>
    public static bool IsAnyScreenOpen => UiStage.Current.CloseButtons.Exists(static button => button.closes);

    /// <summary>
    /// Lets Esc press it too while it is uncovered, for something that opens in place, such as a panel that grows
    /// out of the HUD. Unlike a screen's close button, it leaves the world to be steered.
    /// </summary>
    public bool ClosesInPlace
    {
        get;
        set
        {
            field = value;
            Enlist();
        }
    }

    /// <summary>What content bound to it, in the order it runs.</summary>
    public IReadOnlyList<ClickAction> OnClick => onClick;

    /// <summary>The image on the same object.</summary>
    public Image Image => Object.Get<Image>();

    internal Sprite? SpriteOverride => Interactable ? null : disabledSprite;

    /// <summary>Removes the listeners of <see cref="Clicked"/>; what content bound stays.</summary>
    public void ClearListeners() => Clicked = null;

    public IEnumerable<string> Validate() => onClick.SelectMany(action => action.Problems(Object));

    protected override void OnPressed()
    {
        foreach (var action in onClick)
            action.Run(Object);
        Clicked?.Invoke();
    }

    protected override void OnEnable() => Enlist();

    protected override void OnDisable()
    {
        base.OnDisable();
        UiStage.Current.CloseButtons.Remove(this);
    }

    // Taken up anew on each change, so that what opened last is closed first.
    private void Enlist()
    {
        var list = UiStage.Current.CloseButtons;
        list.Remove(this);
        if (IsLive && (closes || ClosesInPlace))
            list.Add(this);
    }
}
