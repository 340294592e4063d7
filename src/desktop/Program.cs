using Wicketfold.Desktop;

return CommandLine.Run(args, Console.Error, GameProcess.Run);
