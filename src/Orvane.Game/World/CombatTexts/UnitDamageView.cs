/*
 * Shows a text until its timer runs out, then hands itself back to the canvas. Both Setup
 * overloads start the timer, and each late frame lowers it and works out the alpha from what is
 * left.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Icons;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.CombatTexts;

/// <summary>A number that hangs over a point of the world for a moment, and fades.</summary>
public sealed class UnitDamageView : Component
{
    private const float ShownSeconds = 1;
    private const float FadeSeconds = 0.25f;
    private const float IneffectiveResist = 0.6f;

    [Authored]
    private Fader group = null!;

    [Authored]
    private Label field = null!;

    [Authored]
    private Color playerColor = Color.White;

    [Authored]
    private Color inefficientColor = Color.Grey;

    private float timer;

    public void Setup(WeaponHitEvent data, double value, double resist)
    {
        var icon = GameContext.Get<IconStyleConfig>().WeaponTypeSprite(data.DamageType);
        Setup($"{icon.Tag}{value.Format()}{(data.IsCrit ? "!" : "")}", ShownSeconds);
        // Must follow the other Setup, which turns the text white. The first match wins, so a
        // critical hit against a resist of 0.7 shows inefficientColor, not red.
        field.Color =
            resist > IneffectiveResist ? inefficientColor
            : data.Target is PlayerUnit ? playerColor
            : data.IsCrit ? Color.Red
            : Color.White;
    }

    public void Setup(string reward, float time)
    {
        field.Text = reward;
        field.Color = Color.White;
        timer = time;
    }

    protected override void OnLateUpdate()
    {
        timer -= Clock.Delta;
        // Opaque until 0.5 seconds are left and gone at 0.25: with 0.375 left, 0.375 / 0.25 - 1 =
        // 0.5.
        group.Alpha = Scalar.Clamp01(timer / FadeSeconds - 1);
        if (timer < 0)
            GameContext.Get<DynamicWorldCanvas>().Despawn(this);
    }
}
