namespace Orvane.Game.Events.Roster;

/// <summary>The bar behind the roster's rows. It also scrolls the list to the player's stage, once for each showing.</summary>
public sealed class RosterProgressFill : Component
{
    private const float ScrollSeconds = 0.5f;

    [Authored]
    private UiRect progressFill = null!;

    /// <summary>Gives the height of one row.</summary>
    [Authored]
    private UiRect stageTemplate = null!;

    [Authored]
    private ScrollView scrollView = null!;

    private bool hasScrolled;

    public void Setup(int progress, int totalStages)
    {
        var height = stageTemplate.Size.Y * Math.Clamp(progress, 0, totalStages);
        progressFill.Height = height;

        // A height of 0 would mean to stretch.
        progressFill.Object.Active = height > 0;
        if (!hasScrolled)
            ScrollTo(height).Forget();
        hasScrolled = true;
    }

    protected override void OnDisable() => hasScrolled = false;

    // Whatever comes into the list later, the bar stays behind the rows.
    protected override void OnLateUpdate()
    {
        if (progressFill.Object.SiblingIndex != 0)
            progressFill.Object.SiblingIndex = 0;
    }

    private async Task ScrollTo(float depth)
    {
        // The rows are laid out at the end of this frame.
        await Wait.NextFrame(Lifetime.Token);
        var goal = Math.Max(0, depth - Object.Get<UiRect>().Bounds.Size.Y / 2);
        await Tween
            .Value(0, goal, ScrollSeconds, offset => scrollView.Offset = offset)
            .Eased(Ease.OutQuad)
            .BoundTo(Object);
    }
}
