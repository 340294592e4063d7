using Microsoft.Extensions.Hosting;
using Wicketfold.Server;

namespace Wicketfold.Desktop;

/// <summary>The server running alone, until it is told to stop.</summary>
public static class ServerProcess
{
    /// <param name="joinCluster">Makes it a node, if its settings ask for a cluster.</param>
    public static int Run(Setup setup, string? urls, Action<IHostApplicationBuilder, ServerOptions>? joinCluster)
    {
        setup.MakeFolder(setup.ServerFolder);
        urls ??= setup.LocalServer.AbsoluteUri;
        if (setup.HasShippedKey && urls.Split(';').Any(url => !LocalNetwork.IsLoopback(url)))
        {
            Console.Error.WriteLine("Warning: other computers can reach this server, and its Sync:SigningKey is the "
                + "one that comes with the game. Give it and its players a key of your own.");
        }

        try
        {
            GameServer.Build(new ServerOptions(setup.Configuration)
            {
                Urls = urls,
                DataFolder = setup.ServerFolder,
                OwnsProcess = true,
                JoinCluster = joinCluster,

                // So that the games of the same data folder play on it.
                HostSecret = HostedServer.LoadSecret(setup.ServerFolder),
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
