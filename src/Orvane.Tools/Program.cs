/*
 * Builds the command line from one subcommand per tool, hands the arguments to CommandRunner, and
 * returns what it returns as the exit code of the process.
 */
using System.CommandLine;
using Orvane.Tools;
using Orvane.Tools.Balancing;
using Orvane.Tools.Crashing;
using Orvane.Tools.Robustness;
using Orvane.Tools.Snapshots;

var root = new RootCommand("Orvane's development tools.")
{
    CheckCommand.Create(),
    ABTestsCommand.Create(),
    new ScreenCommand(),
    new SoundsCommand(),
    new BotCommand(),
    new PlayCommand(),
    new ForecastCommand(),
    new SpawnersCommand(),
    new CrashCommand(),
    new MonkeyCommand(),
    SnapshotsCommand.Create(),
};
return CommandRunner.Run(root, args);
