/*
 * Gives each hit a number pinned to a short-lived anchor of its own instead of to the unit, so the
 * number stays where the hit landed when the unit moves on.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Hero;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.CombatTexts;

/// <summary>Hangs damage numbers over the units that were hit, each a little beside the one before.</summary>
public sealed class UnitDamageViewSystem : Component
{
    private const float OffsetScale = 6;
    private const float AnchorSeconds = 3;

    [Authored]
    private UnitDamageView template = null!;

    [Authored]
    private List<Vector3> offsets = [new(-0.2f, 0, 0), new(0.2f, 0, 0), new(-0.2f, 0, -0.2f), new(0.2f, 0, -0.2f)];

    [Inject]
    private DynamicWorldCanvas worldCanvas = null!;

    private int playerOffsetIndex;
    private int enemyOffsetIndex;

    public void Create(WeaponHitEvent data, double damage, double resist)
    {
        // A reference, so that the step below advances the counter of the side that was hit; all
        // enemies share one.
        ref var index = ref data.Target is PlayerUnit ? ref playerOffsetIndex : ref enemyOffsetIndex;
        var anchor = new SceneObject("DamageViewAnchor");
        // Scaled by 6, the first default offset puts the number 1.2 units to the side.
        anchor.Transform.Position = data.Target.Transform.Position - Vector3.Up + offsets[index] * OffsetScale;
        index = (index + 1) % offsets.Count;

        worldCanvas.CreatePinned(template, anchor.Transform).Setup(data, damage, resist);
        // The anchor has to outlast the view pinned to it, which runs for about one second.
        anchor.Destroy(AnchorSeconds);
    }

    protected override void OnCreate() => GameContext.Set(this);
}
