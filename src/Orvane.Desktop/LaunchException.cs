using Orvane.Engine.Assets;
using Orvane.Game.Hosting;

namespace Orvane.Desktop;

/// <summary>The game cannot run here. The message is for the player.</summary>
public sealed class LaunchException : Exception
{
    // The game's own texts, found once: a refusal is told before any content has been opened, or in place of it.
    private static readonly Lazy<ContentFolder?> Shipped = new(OpenShipped);

    public LaunchException(string message, Exception? cause = null)
        : base(message, cause) { }

    /// <summary>A refusal of the start, whose message is its sentence in the fallback language.</summary>
    public LaunchException(LaunchRefusal refusal, Exception? cause = null)
        : base(refusal.In(Texts, Engine.Localisation.Texts.FallbackLocale), cause) => Refusal = refusal;

    /// <summary>The sentence as the texts have it in every language, where the start was refused.</summary>
    public LaunchRefusal? Refusal { get; }

    /// <summary>The content that the sentences of a refusal are read from.</summary>
    public static ContentFolder Texts => Shipped.Value ?? ContentFolder.Of();

    private static ContentFolder? OpenShipped()
    {
        try
        {
            return ContentFolder.Open();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
