using System.CommandLine;
using Orvane.Tools;
using Orvane.Tools.Balancing;

var root = new RootCommand("Orvane's development tools.")
{
    CheckCommand.Create(),
    new ScreenCommand(),
    new BotCommand(),
    new ForecastCommand(),
    new SpawnersCommand(),
};
return CommandRunner.Run(root, args);
