using Orvane.Game.Core.Audio;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Gains;

/// <summary>The path by which stat gains from enemies, abilities and ads reach the hero, with every multiplier on the way.</summary>
public sealed class PlayerRewardSystem : SystemBase
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private StatGains gains = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    [Inject]
    private VipModel vip = null!;

    private readonly Func<StatModifier, GainText> bonuses;

    public PlayerRewardSystem() => bonuses = ApplyBonuses;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime) { }

    /// <param name="modifier">A fresh one: its value is changed, and the stat may keep it.</param>
    /// <param name="displayOverride">The amount to show; if negative, the amount granted.</param>
    public void GrantStatReward(StatModifier modifier, double displayOverride = -1)
    {
        var road = new StatGainRoad
        {
            Heals = true,
            ShownAmount = displayOverride >= 0 ? displayOverride : null,
            Bonuses = bonuses,
        };
        if (gains.TryGrant(modifier, road))
            audio.PlaySoundOnce(AudioKeys.Devour);
    }

    // Loot doubled by an ability, or a lucky VIP roll, shows in colours of its own.
    private GainText ApplyBonuses(StatModifier gain)
    {
        var isDoubled = gain.Source == ModifierSource.Enemy && SpendDoubleLoot(gain);
        if (RollVipMultiplier(gain))
            return GainText.Vip;
        return isDoubled || gain.Source == ModifierSource.AbilityPermanent ? GainText.Bonus : GainText.Plain;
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
