/*
 * Creates each template under "templates" and "ui" that stands alone, in a started game, and then
 * looks for errors in its log. Any template that matches is covered without being listed here.
 */
namespace Orvane.Game.Tests.Core;

public sealed class ContentSweepTests
{
    // No frame is run, because most templates must be given their data by whoever spawns them before they start.
    [Fact]
    public void Every_template_is_created_injected_and_laid_out_without_an_error()
    {
        using var game = TestGame.Start();
        var canvas = game.Find("Popups");
        var addresses = TestGame.Content.AddressesUnder("templates").Concat(TestGame.Content.AddressesUnder("ui"));
        var templates = addresses.Where(StandsAlone).Select(Content.LoadTemplate).ToList();
        Assert.NotEmpty(templates);

        foreach (var template in templates)
        {
            // A template with a UiRect needs a canvas above it to be laid out, so it goes under
            // Popups; others get no parent.
            var instance = Scene.Instantiate(template, template.Find<UiRect>() is null ? null : canvas);
            instance.Active = true;
            Injector.InjectTree(instance);
            instance.Find<UiRect>()?.LayOutNow();
            instance.Active = false;
        }
        Assert.DoesNotContain(game.Log, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// "is var" matches anything and only names the document, so that it is read once.
    /// </summary>
    private static bool StandsAlone(string address) =>
        TestGame.Content.ReadDocument(address) is var document
        && document["asset"] is null
        && document["abstract"] is null
        && !TestGame.Content.IsUsedByAnother(address);
}
