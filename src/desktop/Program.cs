using Wicketfold.Desktop;

FreshStart.With(args, NativeHeap.StartVariables);
NativeHeap.Tune();
return CommandLine.Run(args, Console.Error, GameProcess.Run);
