using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Shop;

/// <summary>Sizes the stat lots by the hero's farming rates. Those are costly to find, so it does one stat a frame.</summary>
public sealed class ShopLotRpmCalculationSystem : SystemBase
{
    private const float FirstDelaySeconds = 0.5f;
    private const float RecalcIntervalSeconds = 30;

    [Inject]
    private ShopLotRepository lots = null!;

    [Inject]
    private SimulationSystem simulation = null!;

    private List<IGrouping<StatType, ShopLotModel>> lotsByStat = [];
    private float timer = FirstDelaySeconds;
    private int currentStatIndex;

    public override void OnAwake()
    {
        lotsByStat = [.. lots.GetByType(ShopLotType.Stat).GroupBy(lot => lot.Def.StatType)];
        currentStatIndex = lotsByStat.Count;
    }

    public override void OnUpdate(float deltaTime)
    {
        timer -= deltaTime;

        // A forecast fills the simulation with a future hero, so a round that it interrupts starts over afterwards.
        if (simulation.IsForecastMode)
        {
            if (currentStatIndex < lotsByStat.Count)
                timer = 0;
            return;
        }

        if (timer <= 0)
        {
            timer = RecalcIntervalSeconds;
            simulation.CalculateSimulationData();
            currentStatIndex = 0;
        }
        if (currentStatIndex < lotsByStat.Count)
            Refresh(lotsByStat[currentStatIndex++]);
    }

    private void Refresh(IGrouping<StatType, ShopLotModel> statLots)
    {
        simulation.CalculateRPMValue(statLots.Key);
        var rate = simulation.RPMCalculatedValue.GetValueOrDefault(statLots.Key);
        foreach (var lot in statLots)
            lot.RPM = rate;
    }
}
