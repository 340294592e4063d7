using Wicketfold.Desktop;
using Wicketfold.Server;

// A young collection spends its pause on the old objects that point into the young generation, which thousands of
// connections keep writing, and each heap's thread takes a share: so a heap a core, sharing a young generation as large
// as the bursts of those connections, so that it is seldom collected. A node of a cluster has twice as much: a frame
// crosses up to three nodes, and waits out a pause of any of them, so the share of frames that meet a pause grows with
// how often each node collects. Its older generation takes little before it is collected too, so that what thousands
// of arrivals leave is moved on in the collections that follow them, not half a minute later. No runtime
// configuration can carry these, as they go by the cores that the process is given.
const long Young = 0x10000000;
const long Older = 0x1000000;
var isNode = CommandLine.SettingOf(args, "Database:Postgres") is { Length: > 0 };
var (heaps, young) = (Environment.ProcessorCount, isNode ? 2 * Young : Young);
var settings = new Dictionary<string, string>
{
    ["DOTNET_GCHeapCount"] = $"0x{heaps:x}",
    ["DOTNET_GCgen0size"] = $"0x{young / heaps:x}",
    ["DOTNET_GCGen0MaxBudget"] = $"0x{young / heaps:x}",
};
if (isNode)
{
    settings["DOTNET_GCGen1MaxBudget"] = $"0x{Older:x}";
}

FreshStart.With(args, settings);
return CommandLine.Serve(args, Console.Error, (setup, urls) => ServerProcess.Run(setup, urls, Clustering.Join));
