/*
 * Registers services, models and factories in GameContext; RegisterModel also adds each model to
 * the models collection.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Core.Startup;

public sealed partial class Boot
{
    private void RegisterServices()
    {
        GameContext.Set(new ABTestService());
        // The type argument makes T the interface; inference would have picked TimeService.
        GameContext.Set<ITimeService>(new TimeService(Lifetime));
    }

    private void RegisterModels()
    {
        RegisterModel(new UserModel(Lifetime));
    }

    private void RegisterConfigs() { }

    private static void RegisterFactories()
    {
        GameContext.Set(new FlowFactory());
        GameContext.Set(new CommandFactory());
    }

    private void RegisterRepositories() { }

    private void RegisterModel<T>(T model)
        where T : Model => models.Add(GameContext.Set(model));
}
