using Wicketfold.Server;

namespace Wicketfold.Desktop;

/// <summary>The server running alone, until it is told to stop.</summary>
internal static class ServerProcess
{
    public static int Run(Setup setup, string? urls)
    {
        try
        {
            PrivateFiles.CreateFolder(setup.ServerFolder);
            GameServer.Build(new ServerOptions(setup.Configuration)
            {
                Urls = urls ?? setup.LocalServer.AbsoluteUri,
                DataFolder = setup.ServerFolder,
                OwnsProcess = true,
            }).Run();
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The server cannot run: {error.Message}");
            return 1;
        }
    }
}
