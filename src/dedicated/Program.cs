using Wicketfold.Dedicated;
using Wicketfold.Desktop;
using Wicketfold.Server;

YoungGeneration.Ensure(args);
return CommandLine.Serve(args, Console.Error, (setup, urls) => ServerProcess.Run(setup, urls, Clustering.Join));
