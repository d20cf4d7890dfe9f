namespace Orvane.Game.Core.Views;

/// <summary>A panel that hides itself at a press anywhere else, once it has been up for a moment, and at Esc.</summary>
public sealed class TooltipView : Component, IEscTarget
{
    [Authored]
    private float hideDelay = 0.5f;

    private float hideTimer;

    public bool IsVisible { get; private set; }

    SceneObject IEscTarget.Layer => Object;

    bool IEscTarget.IsReachable => IsVisible && IsLive && Object.Find<UiRect>() is { } rect && HitTest.Reaches(rect);

    public void Show()
    {
        IsVisible = true;
        hideTimer = hideDelay;
        Object.Active = true;
        EscTargets.Enlist(this);
    }

    public void Hide()
    {
        IsVisible = false;
        Object.Active = false;
        EscTargets.Withdraw(this);
    }

    void IEscTarget.Dismiss() => Hide();

    // A panel that starts out inactive is created by its first showing, which must not hide it again.
    protected override void OnCreate() => Object.Active = IsVisible;

    protected override void OnEnable()
    {
        if (IsVisible)
            EscTargets.Enlist(this);
    }

    protected override void OnDisable() => EscTargets.Withdraw(this);

    protected override void OnUpdate()
    {
        hideTimer -= Clock.Delta;
        if (hideTimer <= 0 && Mouse.IsDown && !IsUnderPointer())
            Hide();
    }

    private bool IsUnderPointer() => HitTest.All(Mouse.Position).Exists(hit => hit.IsWithin(Object));
}
