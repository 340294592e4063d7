using Wicketfold.Dedicated;
using Wicketfold.Desktop;

YoungGeneration.Ensure(args);
return CommandLine.Serve(args, Console.Error, ServerProcess.Run);
