using Orvane.Engine.Diagnostics;

namespace Orvane.Testing;

/// <summary>Keeps a scenario's log, and fails it for an error that it did not announce or one that never came.</summary>
internal sealed class ErrorWatch
{
    private const int MostShown = 5;

    private readonly List<LogEntry> entries = [];
    private readonly List<LogEntry> unexpected = [];
    private readonly Dictionary<string, bool> expected = [];
    private bool hasFailed;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Expect(string text) => expected[text] = false;

    public void Record(LogEntry entry)
    {
        entries.Add(entry);
        if (entry.Level != LogLevel.Error)
            return;
        var matches = expected.Keys.Where(entry.Message.Contains).ToList();
        matches.ForEach(text => expected[text] = true);
        if (matches.Count == 0)
            unexpected.Add(entry);
    }

    // Only once, so that the clean-up after a failure does not hide it behind another.
    public void ThrowIfUnexpected()
    {
        if (unexpected.Count == 0 || hasFailed)
            return;
        hasFailed = true;
        throw new ScenarioException($"The game logged an error:\n{string.Join('\n', unexpected.Take(MostShown))}");
    }

    public void ThrowIfUnmet()
    {
        if (!hasFailed && expected.FirstOrDefault(pair => !pair.Value).Key is { } text)
            throw new ScenarioException($"No error containing \"{text}\" was logged.");
    }
}
