using System.CommandLine;

var tools = new RootCommand("Developer tools for Wicketfold.")
{
};

return tools.Parse(args).Invoke();
