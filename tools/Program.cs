using System.CommandLine;
using Wicketfold.Tools;

var tools = new RootCommand("Developer tools for Wicketfold.")
{
    BenchCommand.Create(),
    SimulateCommand.Create(),
    SoakCommand.Create(),
    LoadCommand.Create(),
    MonkeyCommand.Create(),
    PackageCommand.Create(),
    SoundsCommand.Create(),
    TourCommand.Create(),
};

return tools.Parse(args).Invoke();
