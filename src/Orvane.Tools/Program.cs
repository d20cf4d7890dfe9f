using System.CommandLine;
using Orvane.Tools;

var root = new RootCommand("Orvane's development tools.") { CheckCommand.Create(), new ScreenCommand() };
return CommandRunner.Run(root, args);
