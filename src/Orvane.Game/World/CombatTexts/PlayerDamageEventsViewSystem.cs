using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.CombatTexts;

/// <summary>Shows the damage that the player deals, each weapon in a place of its own, and what its abilities do.</summary>
public sealed class PlayerDamageEventsViewSystem : Component
{
    /// <summary>One for each weapon slot.</summary>
    [Authored]
    private List<DamageEventView> damageViews = [];

    [Authored]
    private List<DamageEventView> eventViews = [];

    [Inject]
    private IconStyleConfig style = null!;

    public enum StatusEffect
    {
        Heal = 0,
        Stun = 1,
    }

    public static string GetResistSpriteName(double resist, ResistEfficiencyStyle style) =>
        (style.Find(resist) ?? style.Effective.Neutral).Name;

    public ResistEfficiencyStyle GetStyle(WeaponType type) => style.ResistStyle(type);

    public void Create(WeaponHitEvent data, DamageResult result)
    {
        var text =
            $"<sprite name={GetResistSpriteName(result.Resist, GetStyle(data.DamageType))}> {result.Damage.Format()}";
        var isSpecial = result.IsSuperCrit || result.IsCrit;
        if (isSpecial)
            text += style
                .StatSprite(result.IsSuperCrit ? StatType.SuperCritDamagePercent : StatType.CritDamagePercent)
                .Tag;
        damageViews[data.Weapon!.SlotIndex].Setup(text, isSpecial);
    }

    public void Create(StatusEffect statusEffect)
    {
        var text = statusEffect switch
        {
            StatusEffect.Heal => "<sprite name=atlas_51><color=#46FF52>" + LocalizationStrings.Get("DAMAGE_EVENT_HEAL"),
            StatusEffect.Stun => "<sprite name=atlas_52><color=#FFCC01>" + LocalizationStrings.Get("DAMAGE_EVENT_STUN"),
            _ => "",
        };
        (DamageEventView.FirstFree(eventViews) ?? eventViews[0]).Setup(text, statusEffect == StatusEffect.Stun);
    }

    /// <summary>Takes down the texts of a fight that has ended: they would float beside the hero wherever it went.</summary>
    public void Clear()
    {
        foreach (var view in damageViews.Concat(eventViews))
            view.Cancel();
    }

    protected override void OnCreate()
    {
        GameContext.Set(this);
        foreach (var view in damageViews.Concat(eventViews))
            view.Hide();
    }
}
