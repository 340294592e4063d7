using Wicketfold.Desktop;

NativeHeap.Tune();
return CommandLine.Run(args, Console.Error, GameProcess.Run);
