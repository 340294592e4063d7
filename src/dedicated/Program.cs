using Wicketfold.Desktop;
using Wicketfold.Server;

// A young generation as large as the bursts of thousands of connections, so that it is seldom collected: the one
// setting of the collector that no runtime configuration can carry.
FreshStart.With(args, new Dictionary<string, string> { ["DOTNET_GCgen0size"] = "0x4000000" });
return CommandLine.Serve(args, Console.Error, (setup, urls) => ServerProcess.Run(setup, urls, Clustering.Join));
