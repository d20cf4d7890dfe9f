namespace Orvane.Game.Core.Views;

/// <summary>
/// The HUD's panels wait switched off: their creation steps run before injection, so one that is on at load would
/// be created before it could be given what it shows.
/// </summary>
internal sealed class PanelsRule : IContentRule
{
    private static readonly string[] Panels = ["Inventory", "StatsWindow", "Settings", "MailBox"];

    public void Check(ContentCheck check)
    {
        if (check.SceneRoot("main") is not { } scene)
            return;
        foreach (var name in Panels)
        {
            if (scene.FindDescendant(name) is not { } panel)
                check.Report(new SourceLocation("scenes/main.yaml"), $"The HUD needs its panel '{name}'.");
            else if (panel.Active)
                check.Report(panel, $"The panel '{name}' must be inactive at load.");
        }
    }
}
