using Wicketfold.Desktop;
using Wicketfold.Server;

// A young collection spends its pause on the old objects that point into the young generation, which thousands of
// connections keep writing, and each heap's thread takes a share: so a heap a core, sharing a young generation as large
// as the bursts of those connections, so that it is seldom collected. No runtime configuration can carry these, as they
// go by the cores that the process is given.
const long Young = 0x10000000;
var heaps = Environment.ProcessorCount;
FreshStart.With(args, new Dictionary<string, string>
{
    ["DOTNET_GCHeapCount"] = $"0x{heaps:x}",
    ["DOTNET_GCgen0size"] = $"0x{Young / heaps:x}",
    ["DOTNET_GCGen0MaxBudget"] = $"0x{Young / heaps:x}",
});
return CommandLine.Serve(args, Console.Error, (setup, urls) => ServerProcess.Run(setup, urls, Clustering.Join));
