/*
 * Chooses how a reward is revealed by its type. Item rewards go to the item panel, while the
 * others end in ShowAmount, which fills the stat panel with an icon, an amount and a name. Both
 * routes pass through BeginReveal, which shows one panel and hides the other, and ClearReveal
 * hides the two of them.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Chests;

// What comes out of the chest, other than an item.
public sealed partial class ChestOpenView
{
    private static readonly Color StatGlow = new(1, 235f / 255, 4f / 255, 1);
    private static readonly Color GemsGlow = new(1, 0.447f, 0.98f, 1);

    [Authored]
    private List<Image> glows = [];

    [Authored]
    private RewardLook statState = null!;

    [Authored]
    private Label statName = null!;

    [Inject]
    private RewardIconResolver resolver = null!;

    public void SetReward(RewardBase? reward)
    {
        switch (reward)
        {
            case ItemReward item:
                SetItemReward(item);
                break;
            case StatReward stat:
                SetStatReward(stat);
                break;
            case GemsReward gems:
                SetGemsReward(gems);
                break;
            default:
                // A null reward lands here too, as does a type without a case of its own: the name
                // stays blank and the resolver supplies icon and amount.
                ShowAmount(reward, "", resolver.FormatAmount(reward), StatGlow);
                break;
        }
    }

    private void SetStatReward(StatReward stat)
    {
        // This modifier is never applied; it exists for its ToString, which writes the value to
        // suit its modifier type. A baked value takes precedence over the reward's own.
        var gain = new StatModifier
        {
            Value = stat.BakedData?.Value ?? stat.Value,
            ModifierType = stat.EffectiveModifierType,
        };
        ShowAmount(stat, LocalizationStrings.Get($"STAT_{stat.ShownType}"), gain.ToString(), StatGlow);
    }

    private void SetGemsReward(GemsReward gems) =>
        ShowAmount(gems, LocalizationStrings.Get("CURRENCY_Gems"), resolver.FormatAmount(gems), GemsGlow);

    private void ShowAmount(RewardBase? reward, string name, string amount, Color glow)
    {
        BeginReveal(isItem: false, glow);
        statState.Fill(resolver.Resolve(reward), amount);
        statName.Text = name;
    }

    /// <summary>
    /// Sets the flag and both panels together, so isStatReward agrees with the panel on show. Every
    /// reveal must start here, or the panel and glow of the one before would remain.
    /// </summary>
    private void BeginReveal(bool isItem, Color glow)
    {
        isStatReward = !isItem;
        itemState.Active = isItem;
        statState.Root.Active = !isItem;
        glows.ForEach(image => image.Color = glow);
    }

    /// <summary>
    /// Leaves isStatReward and the glow colors at their last values; the next BeginReveal sets them
    /// again.
    /// </summary>
    private void ClearReveal() => itemState.Active = statState.Root.Active = false;
}
