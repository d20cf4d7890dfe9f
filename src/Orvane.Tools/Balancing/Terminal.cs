using Spectre.Console;

namespace Orvane.Tools.Balancing;

/// <summary>Tables and progress for the balancing commands.</summary>
internal static class Terminal
{
    // Piped output has no width of its own, and a wrapped row is of no use to whatever reads it.
    private const int PipedWidth = 400;

    public static void WriteTable(string[] headers, IEnumerable<string[]> rows)
    {
        var table = new Table().Border(TableBorder.Simple);
        foreach (var header in headers)
            table.AddColumn(new TableColumn(header).RightAligned());
        foreach (var row in rows)
            table.AddRow([.. row.Select(Markup.Escape)]);

        var console = On(Console.Out);
        if (Console.IsOutputRedirected)
            console.Profile.Width = PipedWidth;
        console.Write(table);
    }

    /// <summary>Shows a bar while the work runs, on the error stream so as to stay out of the results.</summary>
    public static T WithProgress<T>(string title, double total, Func<Action<float>?, T> work) =>
        Console.IsErrorRedirected
            ? work(null)
            : On(Console.Error)
                .Progress()
                .AutoClear(true)
                .Start(context =>
                {
                    var bar = context.AddTask(title, maxValue: total);
                    return work(done => bar.Value = done);
                });

    private static IAnsiConsole On(TextWriter writer) =>
        AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(writer) });
}
