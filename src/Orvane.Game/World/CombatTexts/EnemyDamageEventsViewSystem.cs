using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.CombatTexts;

/// <summary>Shows the damage that the player takes, or that a hit has missed.</summary>
public sealed class EnemyDamageEventsViewSystem : Component
{
    [Authored]
    private List<DamageEventView> views = [];

    [Inject]
    private IconStyleConfig style = null!;

    /// <summary>Shows nothing while all views are busy.</summary>
    public void Create(DamageResult data) => DamageEventView.FirstFree(views)?.Setup(Text(data), isSpecial: false);

    /// <summary>Takes down the texts of a fight that has ended, such as the blow that beat the hero.</summary>
    public void Clear() => views.ForEach(view => view.Cancel());

    protected override void OnCreate()
    {
        GameContext.Set(this);
        views.ForEach(view => view.Hide());
    }

    private string Text(DamageResult data) =>
        data.HasDodged
            ? $"{style.StatSprite(StatType.Evasion).Tag}<color=#27A5FF> {LocalizationStrings.Get("DAMAGE_EVENT_MISS")}"
            : $"<color=#FF5757>{data.Damage.Format()}";
}
