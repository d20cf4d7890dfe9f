using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Runs what content bound to it, and tells code, when it is clicked.</summary>
public sealed class Button : Control, IValidated, IEscTarget
{
    [Authored]
    private List<ClickAction> onClick = [];

    /// <summary>Esc presses it while nothing covers it and no other way out is drawn over its screen.</summary>
    [Authored]
    private bool closes;

    /// <summary>Drawn in place of its image's sprite while it is not interactable.</summary>
    [Authored]
    private Sprite? disabledSprite;

    public event Action? Clicked;

    /// <summary>Whether a screen lies open over the game: one of its buttons would close it.</summary>
    public static bool IsAnyScreenOpen =>
        UiStage.Current.Dismissable.Exists(static target => target is Button { closes: true });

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

    /// <summary>
    /// What it puts away when it closes in place, where that lies apart from the button, as a panel that a HUD button
    /// opens over the screens. Esc weighs the button by where this is drawn, and reaches it while either is uncovered.
    /// </summary>
    public UiRect? OpensInPlace { get; set; }

    /// <summary>What content bound to it, in the order it runs.</summary>
    public IReadOnlyList<ClickAction> OnClick => onClick;

    /// <summary>The image on the same object.</summary>
    public Image Image => Object.Get<Image>();

    internal Sprite? SpriteOverride => Interactable ? null : disabledSprite;

    /// <summary>Removes the listeners of <see cref="Clicked"/>; what content bound stays.</summary>
    public void ClearListeners() => Clicked = null;

    public IEnumerable<Flaw> Validate() =>
        onClick.SelectMany(action => action.Problems(Object)).Select(problem => (Flaw)problem);

    // A screen's close button stands on the screen it closes.
    SceneObject IEscTarget.Layer =>
        OpensInPlace is { } opened && ClosesInPlace ? opened.Object : Object.Parent ?? Object;

    bool IEscTarget.IsReachable =>
        IsLive
        && Interactable
        && (
            HitTest.Reaches(Rect)
            || (ClosesInPlace && OpensInPlace is { IsLive: true } opened && HitTest.Reaches(opened))
        );

    void IEscTarget.Dismiss() => Press();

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
        EscTargets.Withdraw(this);
    }

    // Taken up anew on each change, so that of two on one layer what opened last is closed first.
    private void Enlist()
    {
        if (IsLive && (closes || ClosesInPlace))
            EscTargets.Enlist(this);
        else
            EscTargets.Withdraw(this);
    }
}
