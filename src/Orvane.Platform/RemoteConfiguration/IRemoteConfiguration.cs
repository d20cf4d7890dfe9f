namespace Orvane.Platform.RemoteConfiguration;

/// <summary>JSON values that can be changed without shipping the game again.</summary>
public interface IRemoteConfiguration
{
    ServiceState State { get; }

    Task InitializeAsync();

    /// <summary>Fetches every value. When it fails, the values stay as they were.</summary>
    Task FetchAsync();

    string GetJson(string key, string fallback);
}

public enum ServiceState
{
    Uninitialized,
    Initializing,
    Initialized,
}
