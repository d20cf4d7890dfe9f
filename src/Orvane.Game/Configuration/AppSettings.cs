using Microsoft.Extensions.Configuration;
using Orvane.Game.Services.Ads;
using Orvane.Game.Services.Backend;
using Orvane.Game.Services.Tools;

namespace Orvane.Game.Configuration;

/// <summary>
/// What differs between installations: hosts, keys and tokens. They come from <c>appsettings.json</c>, overridden by
/// variables such as <c>ORVANE_Analytics__ApiKey</c>. None of them has a value in the repository.
/// </summary>
public sealed record AppSettings
{
    private const string FileName = "appsettings.json";
    private const string VariablePrefix = "ORVANE_";

    /// <summary>The settings handed to the current run; all empty if it was handed none.</summary>
    public static AppSettings Current => Runtime.Current.Find<AppSettings>() ?? PerRun<AppSettings>.Value;

    public AnalyticsSettings Analytics { get; init; } = new();
    public BackendSettings Backend { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public LinkSettings Links { get; init; } = new();

    /// <summary>The key of the one live event on offer; empty lets the events take turns.</summary>
    public string LiveEvent { get; init; } = "";

    /// <exception cref="InvalidDataException">The file is malformed, or a value has the wrong type.</exception>
    public static AppSettings Load(string directory)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.GetFullPath(Path.Combine(directory, FileName)), optional: true)
            .AddEnvironmentVariables(VariablePrefix)
            .Build();
        try
        {
            return configuration.Get<AppSettings>() ?? new AppSettings();
        }
        catch (InvalidOperationException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }
}
