using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Startup;
using Orvane.Game.Services.Consent;

namespace Orvane.Game.Composition;

/// <summary>
/// The services that outlive the loading scene sit on the one object that survives it, the initializer's; anywhere
/// else they would be destroyed as the main scene comes in.
/// </summary>
internal sealed class StartupWiringRule : IContentRule
{
    private const string Scene = "loading";

    private static readonly Type[] Surviving =
    [
        typeof(ABTestInitializer),
        typeof(UserConsentService),
        typeof(AttributionInitializer),
        typeof(RevenueAnalyticsInitializer),
        typeof(RevenueAnalyticsReporter),
        typeof(AnalyticsTrackingUpdater),
    ];

    public void Check(ContentCheck check)
    {
        if (check.SceneRoot(Scene) is not { } scene)
            return;
        var where = new SourceLocation($"scenes/{Scene}.yaml");
        if (check.InScene<MainSceneInitializer>(Scene) is not [var initializer])
        {
            check.Report(where, $"The scene needs exactly one {nameof(MainSceneInitializer)}.");
            return;
        }
        // Only a scene's top objects can survive a load.
        if (initializer.Object.Parent != scene)
            check.Report(initializer, $"The {nameof(MainSceneInitializer)} must sit on a top object of the scene.");

        var components = scene.FindAllBelow<Component>();
        foreach (var type in Surviving)
        {
            var placed = components.FindAll(type.IsInstanceOfType);
            if (placed.Count == 0)
                check.Report(where, $"The scene needs {Wording.A(type.Name)}; nothing else creates one.");
            foreach (var stray in placed.Where(component => component.Object != initializer.Object))
                check.Report(
                    stray,
                    $"The {type.Name} must sit beside the {nameof(MainSceneInitializer)}, or it dies with this scene."
                );
        }
    }
}
