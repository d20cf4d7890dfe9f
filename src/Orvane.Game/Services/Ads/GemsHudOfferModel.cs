using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Services.Ads;

/// <summary>
/// The HUD's second timed offer: a show phase with one stat bonus for gems, then a hide phase without, and so on.
/// Its button advances it; nothing of it is saved.
/// </summary>
public sealed class GemsHudOfferModel
{
    public const float InitDelay = 1.0f;

    /// <summary>The stats with a farming rate, which price an offer.</summary>
    public static readonly StatType[] OfferableStats = [.. RatedStats.All];

    private const double CostBase = 1000;
    private const double CostPerExperience = 10;
    private const double CostExponent = 0.9;

    private float timer;
    private bool isShowPhase;
    private bool initialized;
    private float initTimer;

    public static GemsHudOfferData Data => ABTestData.GemsHudOffer.GetCurrentValue();

    /// <summary>Set while the offer's popup is open, so that the offer cannot run out under the player's eyes.</summary>
    public bool Paused { get; set; }

    public GemsHudOffer? CurrentOffer { get; private set; }
    public bool IsVisible => isShowPhase && CurrentOffer is not null;

    public float TimerNormalized =>
        !isShowPhase || Data.showDuration <= 0 ? 0 : Math.Clamp(timer / Data.showDuration, 0, 1);

    public float TimerSeconds => isShowPhase ? timer : 0;

    public void Update(float deltaTime)
    {
        if (!GameContext.Get<ABTestService>().IsGemsHudOfferEnabled())
        {
            CurrentOffer = null;
            isShowPhase = initialized = false;
            timer = initTimer = 0;
            return;
        }
        if (Paused)
            return;
        if (!initialized)
        {
            initTimer += deltaTime;
            if (initTimer < InitDelay)
                return;
            initialized = true;
        }
        else
        {
            timer -= deltaTime;
            if (timer > 0)
                return;
            if (isShowPhase)
            {
                Hide();
                return;
            }
        }
        isShowPhase = true;
        timer = Data.showDuration;
        GenerateOffer();
    }

    /// <summary>Ends the show phase at once.</summary>
    public void Hide()
    {
        isShowPhase = false;
        CurrentOffer = null;
        timer = Data.hideDuration;
    }

    public void GenerateOffer()
    {
        var data = Data;
        var experience = GameContext.Get<VipModel>().Experience;
        var stats = GetEligibleStats();
        if (stats.Count == 0)
        {
            CurrentOffer = null;
            return;
        }
        var stat = Dice.Pick(stats);
        var rpm = SimulationSystem.RateOf(stat);
        var tier = RollOfferTier(data);
        var cost = Math.Max(
            1,
            (int)
                Math.Round(
                    GetCostMultiplier(tier, data)
                        * Math.Pow(experience * CostPerExperience + CostBase, CostExponent)
                        * (0.9 + 0.2 * Dice.Value)
                )
        );
        var value = CalculateStatValue(cost, rpm, data);
        var worth = rpm * data.baseGemValue;
        var baseCost = worth > 0 ? Math.Max(1, (int)Math.Round(value / worth)) : cost;
        CurrentOffer = new GemsHudOffer(stat, cost, baseCost, value, tier, rpm);
    }

    /// <summary>The offerable stats that the hero farms at all, in their order.</summary>
    public List<StatType> GetEligibleStats() =>
        [
            .. OfferableStats.Where(stat =>
                SimulationSystem.Instance?.RPMCalculatedValue.TryGetValue(stat, out var rate) == true && rate > 0
            ),
        ];

    public GemsHudOfferTier RollOfferTier(GemsHudOfferData data)
    {
        var roll = Dice.Value * (data.tierWeightSmall + data.tierWeightMedium + data.tierWeightLarge);
        return roll < data.tierWeightLarge ? GemsHudOfferTier.Large
            : roll < data.tierWeightLarge + data.tierWeightMedium ? GemsHudOfferTier.Medium
            : GemsHudOfferTier.Small;
    }

    public double GetCostMultiplier(GemsHudOfferTier tier, GemsHudOfferData data) =>
        tier switch
        {
            GemsHudOfferTier.Medium => data.costMultMedium,
            GemsHudOfferTier.Large => data.costMultLarge,
            _ => data.costMultSmall,
        };

    /// <summary>What the hero would farm in <c>baseGemValue × cost</c> minutes, more for large prices, with a random extra.</summary>
    public double CalculateStatValue(int cost, double rpm, GemsHudOfferData data)
    {
        var minutes =
            cost <= data.highCostThreshold
                ? data.baseGemValue * cost
                : data.baseGemValue * cost * (1 + data.highCostLogBase * Math.Log2(cost / data.highCostThreshold));
        var extra = data.minExtraValuePercent + Dice.Value * (data.maxExtraValuePercent - data.minExtraValuePercent);
        return Math.Round(minutes * rpm * (1 + extra));
    }
}
