using System.CommandLine;
using Orvane.Tools;
using Orvane.Tools.Balancing;
using Orvane.Tools.Crashing;

var root = new RootCommand("Orvane's development tools.")
{
    CheckCommand.Create(),
    new ScreenCommand(),
    new SoundsCommand(),
    new BotCommand(),
    new ForecastCommand(),
    new SpawnersCommand(),
    new CrashCommand(),
};
return CommandRunner.Run(root, args);
