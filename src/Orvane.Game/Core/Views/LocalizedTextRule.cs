/*
 * Goes through the LocalizedText components that the check finds and reports keys without a text,
 * passing over empty ones.
 */
namespace Orvane.Game.Core.Views;

/// <summary>No screen shows a raw key.</summary>
internal sealed class LocalizedTextRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var text in check.All<LocalizedText>().Where(text => text.Key.Length > 0 && !Texts.Has(text.Key)))
            check.Report(text, $"there is no text for '{text.Key}'");
    }
}
