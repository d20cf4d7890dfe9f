/*
 * Verifies that buttons alone can get a player into and out of the HUD panels and the shop. Check
 * gathers the click actions of the buttons in the main scene and searches them for the opening
 * ones; Closes accepts a closing action only from a button below the panel or shop itself. A flip
 * action counts both as opening and as closing, and one gap does not stop the search for others.
 */
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Composition;

/// <summary>
/// No code opens the HUD's panels or the shop, or closes the shop or a panel: content binds their buttons, so
/// without one the player could never get in or out.
/// </summary>
internal sealed class PanelButtonsRule : IContentRule
{
    private const string Scene = "main";

    private static readonly string[] Opened = ["Inventory", "StatsWindow", "Settings"];
    /// <summary>
    /// MailBox appears only here, so it must have a way out, but a missing button to show it is not
    /// reported.
    /// </summary>
    private static readonly string[] Closed = ["Inventory", "StatsWindow", "Settings", "MailBox"];

    public void Check(ContentCheck check)
    {
        if (check.SceneRoot(Scene) is not { } scene)
            return;
        var where = new SourceLocation($"scenes/{Scene}.yaml");
        var actions = scene.FindAllBelow<Button>().SelectMany(button => button.OnClick).ToList();
        // OfType drops names the scene lacks; SceneWiringRule reports those panels as missing.
        foreach (var panel in Opened.Select(name => scene.FindDescendant(name)).OfType<SceneObject>())
        {
            if (!actions.Exists(action => action.Show == panel || action.Flip == panel))
                check.Report(panel, $"No button shows the panel '{panel.Name}'.");
        }
        foreach (var panel in Closed.Select(name => scene.FindDescendant(name)).OfType<SceneObject>())
        {
            if (!Closes(panel, action => action.Hide == panel || action.Flip == panel))
                check.Report(panel, $"The panel '{panel.Name}' has no button that hides it.");
        }

        if (!actions.Exists(action => action.Open == ShopView.Address))
            check.Report(where, $"No button in the scene opens '{ShopView.Address}'.");
        // Shops come from check.All, not from this scene's tree, and the call must match "Close"
        // exactly.
        foreach (
            var shop in check.All<ShopView>().Where(shop => !Closes(shop.Object, action => action.Call == "Close"))
        )
            check.Report(shop, "The shop has no button that closes it.");
    }

    private static bool Closes(SceneObject root, Func<ClickAction, bool> closing) =>
        root.FindAllBelow<Button>().SelectMany(button => button.OnClick).Any(closing);
}
