/*
 * Plays a text through one of two authored sequences and tells its owners when it can take
 * another. Setup marks the view busy; the end of the sequence calls Finish, which hides and frees
 * it, and Cancel gets there early.
 */
namespace Orvane.Game.World.CombatTexts;

/// <summary>One floating text of a fight. It is free again once its sequence has played.</summary>
public sealed class DamageEventView : Component
{
    private const float SpecialScale = 1.12f;

    [Authored]
    private Label damageText = null!;

    [Authored]
    private Fader group = null!;

    [Authored]
    private Sequence normalSequence = null!;

    [Authored]
    private Sequence specialSequence = null!;

    private Sequence? currentController;

    public bool IsFinished { get; private set; } = true;

    /// <summary>
    /// Null when all views are busy: one caller then drops its text, the other reuses its first
    /// view.
    /// </summary>
    public static DamageEventView? FirstFree(List<DamageEventView> views) => views.Find(static view => view.IsFinished);

    public void Setup(string text, bool isSpecial)
    {
        damageText.Text = text;
        group.Alpha = 1;
        // A busy view may be set up again, so the sequence under way must be ended before another
        // drives the same text.
        currentController?.Stop();
        currentController?.Reset();

        currentController = isSpecial ? specialSequence : normalSequence;
        Transform.LocalScale = new Vector3(isSpecial ? SpecialScale : 1);
        currentController.Play();
        IsFinished = false;
    }

    public void Hide() => group.Alpha = 0;

    public void Finish()
    {
        IsFinished = true;
        Hide();
    }

    /// <summary>Takes the text away at once, in the middle of its play.</summary>
    public void Cancel()
    {
        currentController?.Reset();
        Finish();
    }

    protected override void OnCreate()
    {
        normalSequence.Finished += Finish;
        specialSequence.Finished += Finish;
    }
}
