using Wicketfold.Desktop;

FreshStart.With(args, FreshStart.OfGame);
NativeHeap.Tune();
return CommandLine.Run(args, Console.Error, GameProcess.Run);
