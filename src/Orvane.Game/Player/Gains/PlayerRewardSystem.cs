using Orvane.Game.Core.Audio;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Player.Gains;

/// <summary>The path by which stat gains from enemies, abilities and ads reach the hero, with every multiplier on the way.</summary>
public sealed class PlayerRewardSystem : SystemBase
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private StatRewardContainer gainTexts = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    [Inject]
    private VipModel vip = null!;

    [Inject]
    private CashbackModel cashback = null!;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime) { }

    /// <param name="modifier">A fresh one: its value is changed, and the stat may keep it.</param>
    /// <param name="displayOverride">The amount to show; if negative, the amount granted.</param>
    public void GrantStatReward(StatModifier modifier, double displayOverride = -1)
    {
        if (!player.Unit.TryGetStat(modifier.StatType, out var stat))
            return;
        modifier.Value *= cheats.DropMultiplier;
        var isDoubled = modifier.Source == ModifierSource.Enemy && SpendDoubleLoot(modifier);
        var isVip = RollVipMultiplier(modifier);
        stat.AddModifier(modifier);
        cashback.AddEarnedStat(modifier);

        var isPercent = modifier.ModifierType is ModifierType.PercentAdditive or ModifierType.PercentMultiplicative;
        if (!isPercent && stat.Type == StatType.Health)
            player.Unit.CurrentHealth += modifier.Value;

        var amount = (displayOverride >= 0 ? displayOverride : modifier.Value) * (isPercent ? 100 : 1);
        var color =
            isVip ? ""
            : isDoubled || modifier.Source == ModifierSource.AbilityPermanent ? "<color=yellow>"
            : "<color=green>";
        gainTexts.Create($"{color}+{amount.Format()}{icons.StatSprite(stat.Type).Tag}", isVip);
        audio.PlaySoundOnce(AudioKeys.Devour);
    }

    private bool RollVipMultiplier(StatModifier gain)
    {
        var odds = vip.GetFeature<StatMultiplierFeature>(VipFeatureKeys.StatMultiplier)?.GetLevelConfig(vip.Level);
        if (odds is null || !odds.Chance.Roll())
            return false;
        gain.Value *= odds.Multiplier;
        return true;
    }

    private bool SpendDoubleLoot(StatModifier drop)
    {
        var isDoubled = false;
        foreach (
            var state in player.EquippedItems.SelectMany(item => item.AbilityStates).Where(state => state.DoubleLoot)
        )
        {
            state.DoubleLoot = false;
            drop.Value *= state.Def.Value;
            isDoubled = true;
        }
        return isDoubled;
    }
}
