using System.CommandLine;
using Wicketfold.Tools;

var tools = new RootCommand("Developer tools for Wicketfold.")
{
    SoundsCommand.Create(),
};

return tools.Parse(args).Invoke();
