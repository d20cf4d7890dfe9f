namespace Orvane.Testing;

/// <summary>The game did not do what a scenario needs in order to go on.</summary>
public sealed class ScenarioException(string message) : Exception(message);
