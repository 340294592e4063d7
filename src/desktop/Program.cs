/*
 * Runs the command line on a long-running task while the starting thread serves the window and
 * returns the exit code.
 */
using Wicketfold.Desktop;

NativeHeap.Tune();
var libraries = WindowLibraries.LoadAhead();
var window = new WindowAhead(new Rasteriser());
var reading = Task.Factory.StartNew(
    () => CommandLine.Run(args, Console.Error, request => GameProcess.Run(request, libraries, window)),
    TaskCreationOptions.LongRunning);
return window.Serve(reading, CommandLine.MayPlay(args));
