/*
 * Draws one difficulty and reports clicks on it through OnClick. The choice is held by the
 * scheduled event, not here: Render compares it with the button's own difficulty and sets
 * targetWidth, and OnUpdate moves currentWidth towards that frame by frame.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Events.Widgets;

/// <summary>One choice on the start screen. It glows and widens while it is the chosen one.</summary>
public sealed class DifficultyButton : View
{
    private const float AnimationDuration = 0.15f;

    [Authored]
    private Button button = null!;

    [Authored]
    private Label difficultyText = null!;

    [Authored]
    private Image iconImage = null!;

    [Authored]
    private Image emblemImage = null!;

    [Authored]
    private Image glowImage = null!;

    [Authored]
    private LayoutItem layoutElement = null!;

    [Authored]
    private float normalWidth = 150;

    [Authored]
    private float selectedWidth = 200;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    private float targetWidth;
    private float currentWidth;
    /// <summary>
    /// Width units per second, carried from frame to frame, so that a change of target midway bends
    /// the motion without a jerk.
    /// </summary>
    private float animationVelocity;

    public event Action<EventDifficulty>? OnClick;

    public EventDifficulty Difficulty { get; private set; }

    public void Setup(EventDifficulty difficulty)
    {
        Difficulty = difficulty;
        Object.Name = difficulty.ToString();
        var style = eventStyle.GetDifficultyStyle(difficulty);
        (iconImage.Sprite, emblemImage.Sprite, glowImage.Color) = (style.Sprite, style.Emblem, style.GlowColor);
        // All widths start at normal, so a button that is already chosen widens from there once
        // Render has set its target.
        layoutElement.PreferredWidth = targetWidth = currentWidth = normalWidth;
        // Comes after Difficulty is set, since drawing compares and names by it.
        Initialize();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += () => OnClick?.Invoke(Difficulty);
    }

    protected override void Render()
    {
        var isChosen = events.ScheduledEvent?.Difficulty == Difficulty;
        difficultyText.Text = EventTexts.Name(Difficulty);
        glowImage.Object.Active = isChosen;
        targetWidth = isChosen ? selectedWidth : normalWidth;
    }

    protected override void OnUpdate()
    {
        // With no simulation instance the pattern does not match, and the button stays clickable.
        button.Interactable = SimulationSystem.Instance is not { IsForecastMode: true };
        if (!Scalar.Approximately(currentWidth, targetWidth))
            layoutElement.PreferredWidth = currentWidth = NextWidth(Clock.Delta);
    }

    // One step of a critically damped spring.
    private float NextWidth(float seconds)
    {
        const float stiffness = 2 / AnimationDuration;
        var offset = currentWidth - targetWidth;
        // With a stiffness of about 13.3, a button at rest at 150 with a target of 200 has an
        // offset of -50. A frame of 0.015 seconds gives a drift of -10 and a decay of about 0.82,
        // so the new width is 200 - 60 * 0.82, or about 151. The exponential decay outweighs the
        // drift on a long frame, which therefore lands close to the target.
        var drift = (animationVelocity + stiffness * offset) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        animationVelocity = (animationVelocity - stiffness * drift) * decay;
        return targetWidth + (offset + drift) * decay;
    }
}
