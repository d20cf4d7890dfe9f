namespace Orvane.Desktop;

/// <summary>The game cannot run here. The message is for the player.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
