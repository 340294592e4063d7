using System.CommandLine;
using Wicketfold.Desktop;
using Wicketfold.Tools;

// As the game does, since the bench and the tour draw it here.
NativeHeap.Tune();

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
