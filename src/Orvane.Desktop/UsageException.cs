namespace Orvane.Desktop;

/// <summary>
/// An option that passed the parser but does not fit what the command found, such as a language or a screen that the
/// content lacks. It is told as a mistake on the command line.
/// </summary>
public sealed class UsageException(string message) : Exception(message);
