using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Orvane.Desktop;

/// <summary>
/// Tells in one sentence what is wrong with a command line. The parser reports a misspelled option only by what
/// follows it, or by an option that it then misses; this names the word that was meant instead.
/// </summary>
public static class UsageMistakes
{
    // Further apart than this, a guess would more often mislead than help.
    private const int FarthestGuess = 2;

    /// <summary>Refuses an empty value for an option that names a file, a folder or a display, since it names none.</summary>
    /// <param name="what">What the option takes, as "a data folder".</param>
    public static Option<T> NamingAPlace<T>(Option<T> option, string what)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault(token => string.IsNullOrWhiteSpace(token.Value)) is { } empty)
                result.AddError($"Option '{option.Name}' takes {what}, not '{empty.Value}'.");
        });
        return option;
    }

    /// <summary>
    /// Refuses a file to write that could not be written: an empty name, a folder, or a name under a file. Found out
    /// before the work, which would come to nothing if its result could not be kept.
    /// </summary>
    public static Option<T> NamingAFileToWrite<T>(Option<T> option, string what)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault(token => !CanHold(token.Value)) is { } wrong)
                result.AddError($"Option '{option.Name}' takes {what}, not '{wrong.Value}'.");
        });
        return option;
    }

    /// <summary>What is wrong, or null when nothing is.</summary>
    /// <remarks>
    /// An argument that takes any number of words takes a misspelled option too, and its value after it, and the parser
    /// sees nothing wrong: such a word is a mistake all the same.
    /// </remarks>
    public static string? Find(ParseResult parsed)
    {
        var unknown = parsed.Tokens.FirstOrDefault(token => IsStray(token, parsed));
        if (unknown is null)
            return parsed.Errors.Count > 0 ? parsed.Errors[0].Message : null;
        return Describe(parsed.CommandResult, unknown, parsed);
    }

    private static bool CanHold(string file)
    {
        if (string.IsNullOrWhiteSpace(file) || Directory.Exists(file))
            return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder))
                return false;
            folder = Path.GetDirectoryName(folder);
        }
        return true;
    }

    private static string Describe(CommandResult command, Token unknown, ParseResult parsed)
    {
        var name = NameOf(command);
        if (SwitchBefore(unknown, parsed) is { } switched)
            return $"Option '{switched}' takes true or false, or nothing; not '{unknown.Value}'.";
        if (LooksLikeOption(unknown.Value) && !AfterOptions(unknown, parsed))
        {
            var written = unknown.Value.Split('=', ':')[0];
            return $"'{name}' has no option '{written}'{Guess(written, OptionNames(command))}";
        }
        return command.Command.Subcommands.Count > 0
            ? $"'{name}' has no command '{unknown.Value}'{Guess(unknown.Value, CommandNames(command.Command))}"
            : $"'{name}' takes no argument '{unknown.Value}'.";
    }

    // A word that no option took, or a misspelled option that the command's own argument took as its value.
    private static bool IsStray(Token token, ParseResult parsed) =>
        token.Type == TokenType.Argument
        && (
            parsed.UnmatchedTokens.Contains(token.Value)
            || LooksLikeOption(token.Value)
                && !AfterOptions(token, parsed)
                && parsed
                    .CommandResult.Children.OfType<ArgumentResult>()
                    .Any(argument => argument.Tokens.Contains(token))
        );

    // After "--", every word is an argument, however it looks.
    private static bool AfterOptions(Token word, ParseResult parsed) =>
        parsed
            .Tokens.TakeWhile(token => !ReferenceEquals(token, word))
            .Any(token => token.Type == TokenType.DoubleDash);

    // A switch takes a word after it only if that word is true or false; any other is left over.
    private static string? SwitchBefore(Token word, ParseResult parsed)
    {
        var at = parsed.Tokens.ToList().IndexOf(word);
        if (at < 1 || parsed.Tokens[at - 1] is not { Type: TokenType.Option } before || LooksLikeOption(word.Value))
            return null;
        var option = OptionsOf(parsed.CommandResult)
            .FirstOrDefault(option => option.Name == before.Value || option.Aliases.Contains(before.Value));
        return option?.ValueType == typeof(bool) || option?.ValueType == typeof(bool?) ? before.Value : null;
    }

    private static bool LooksLikeOption(string word) =>
        word.Length > 1 && word[0] == '-' && !double.TryParse(word, CultureInfo.InvariantCulture, out _);

    private static string NameOf(CommandResult command)
    {
        var names = new List<string>();
        for (SymbolResult? result = command; result is CommandResult { Parent: not null } inner; result = result.Parent)
            names.Insert(0, inner.Command.Name);
        return names.Count > 0 ? string.Join(' ', names) : command.Command.Name;
    }

    private static IEnumerable<Option> OptionsOf(CommandResult command)
    {
        var options = command.Command.Options.AsEnumerable();
        for (var parent = command.Parent as CommandResult; parent is not null; parent = parent.Parent as CommandResult)
            options = options.Concat(parent.Command.Options.Where(option => option.Recursive));
        return options;
    }

    private static IEnumerable<string> OptionNames(CommandResult command) =>
        OptionsOf(command).SelectMany(option => option.Aliases.Prepend(option.Name));

    private static IEnumerable<string> CommandNames(Command command) =>
        command.Subcommands.SelectMany(subcommand => subcommand.Aliases.Prepend(subcommand.Name));

    private static string Guess(string written, IEnumerable<string> names)
    {
        var (nearest, distance) = names
            .Distinct()
            .Select(name => (Name: name, Distance: Distance(written, name)))
            .MinBy(candidate => candidate.Distance);
        return nearest is not null && distance <= Math.Min(FarthestGuess, nearest.TrimStart('-').Length - 1)
            ? $"; did you mean '{nearest}'?"
            : ".";
    }

    /// <summary>The edits that turn one word into the other: a letter added, dropped, changed, or two swapped.</summary>
    private static int Distance(string a, string b)
    {
        var table = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            table[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            table[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var change = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                table[i, j] = Math.Min(
                    Math.Min(table[i - 1, j] + 1, table[i, j - 1] + 1),
                    table[i - 1, j - 1] + change
                );
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    table[i, j] = Math.Min(table[i, j], table[i - 2, j - 2] + 1);
            }
        }
        return table[a.Length, b.Length];
    }
}
