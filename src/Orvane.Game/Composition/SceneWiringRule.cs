using Orvane.Game.Analytics.Trackers;
using Orvane.Game.Core.Audio;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.World.CombatTexts;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Composition;

/// <summary>What the code leaves to the scene: the components it must place, the panels it must leave off, and
/// the animation steps that call back into the code.</summary>
internal sealed class SceneWiringRule : IContentRule
{
    private const string Scene = "main";

    // Their creation steps run before injection, so a panel that is on at load would be built before it could be filled.
    private static readonly string[] Panels = ["Inventory", "StatsWindow", "Settings", "MailBox"];

    private static readonly Type[] Placed =
    [
        typeof(EnemyAttackSystem),
        typeof(UnitDamageViewSystem),
        typeof(PlayerDamageEventsViewSystem),
        typeof(EnemyDamageEventsViewSystem),
        typeof(UserPlaytimeUpdater),
        typeof(MusicPlayer),
        typeof(StatRewardContainer),
        typeof(EventCurrencyRewardContainer),
        typeof(PlayerFactory),
    ];

    public void Check(ContentCheck check)
    {
        if (check.SceneRoot(Scene) is not { } scene)
            return;
        var where = new SourceLocation($"scenes/{Scene}.yaml");
        var components = scene.FindAllBelow<Component>();
        foreach (var type in Placed.Where(type => !components.Exists(type.IsInstanceOfType)))
            check.Report(where, $"The scene needs {Wording.A(type.Name)}; nothing else creates one.");
        // The factory injects the hero it makes; one placed in the scene would go without.
        foreach (var hero in scene.FindAllBelow<PlayerUnit>())
            check.Report(
                where,
                $"The hero '{hero.Object.Name}' must not be placed in the scene: the {nameof(PlayerFactory)} makes it."
            );
        foreach (var name in Panels)
        {
            if (scene.FindDescendant(name) is not { } panel)
                check.Report(where, $"The HUD needs its panel '{name}'.");
            else if (panel.Active)
                check.Report(panel, $"The panel '{name}' must be inactive at load.");
        }
        RequireCall<EvolveItemView>(check, nameof(EvolveItemView.ChangeItemToNew));
        RequireCall<ChestOpenView>(check, nameof(ChestOpenView.PlayOpenSound));
    }

    // The item changes and the chest sounds at a moment of the animation, so the animation has to ask for it.
    private static void RequireCall<TView>(ContentCheck check, string method)
        where TView : Component
    {
        foreach (var view in check.All<TView>())
        {
            if (
                !view
                    .Object.FindAllBelow<Engine.Animation.Sequence>()
                    .Exists(sequence => sequence.Steps.Exists(step => step.Call == method))
            )
                check.Report(view, $"Its animation must call {method} at the moment it shows.");
        }
    }
}
