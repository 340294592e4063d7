using System.CommandLine;
using System.Diagnostics;

namespace Wicketfold.Tools;

/// <summary>Makes the folders that a player is handed: they need neither the SDK nor Node.</summary>
internal static class PackageCommand
{
    public static Command Create()
    {
        Option<string[]> systems = new("--for")
        {
            Description = "The systems to make a folder for.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["linux-x64", "win-x64", "osx-arm64"],
        };
        Command command = new("package", "Make self-contained folders under artifacts/packages.") { systems };
        command.SetAction(given => given.GetRequiredValue(systems).All(Publish) ? 0 : 1);
        return command;
    }

    private static bool Publish(string system)
    {
        var folder = Repository.PathOf($"artifacts/packages/wicketfold-{system}");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        using var publish = Process.Start("dotnet",
        [
            "publish", Repository.PathOf("src/desktop"), "--nologo", "-v", "quiet", "-c", "Release", "-o", folder,
            "-r", system, "--self-contained", "-p:UseCurrentRuntimeIdentifier=false",
            "-p:PublishReadyToRun=true", "-p:DebugType=embedded",
            "--artifacts-path", Repository.PathOf($"artifacts/publish/{system}"),
        ]);
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            return false;
        }

        // The native libraries bring their debugging symbols, which outweigh the game.
        Array.ForEach(Directory.GetFiles(folder, "*.pdb"), File.Delete);
        Console.WriteLine(folder);
        return true;
    }
}
