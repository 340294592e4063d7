using Wicketfold.Desktop;

NativeHeap.Tune();
var libraries = WindowLibraries.LoadAhead();
return CommandLine.Run(args, Console.Error, request => GameProcess.Run(request, libraries));
