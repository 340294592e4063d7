using System.Text;
using Microsoft.Extensions.Configuration;
using Wicketfold.Server;

namespace Wicketfold.Desktop;

/// <summary>The settings of this process, and where it keeps its data.</summary>
public sealed record Setup(IConfiguration Configuration, string DataFolder)
{
    private const int ShortestKey = 32;

    public string ServerFolder => Path.Combine(DataFolder, "server");

    /// <summary>Where a game that is given no server hosts one.</summary>
    public Uri LocalServer => new($"http://127.0.0.1:{Configuration["Hosting:Port"]}/");

    private string SigningKey => Configuration["Sync:SigningKey"] ?? "";

    /// <summary>The settings file, overridden by the environment, and that by the command line.</summary>
    public static Setup Load(string? dataFolder, string[] overrides)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(GameServer.SettingsFile)
            .AddEnvironmentVariables()
            .AddCommandLine(overrides)
            .Build();
        var home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var setup = new Setup(configuration, Path.GetFullPath(dataFolder ?? Path.Combine(home, "Wicketfold")));
        if (Encoding.UTF8.GetByteCount(setup.SigningKey) < ShortestKey)
        {
            throw new UsageException($"The setting Sync:SigningKey needs {ShortestKey} characters or more.");
        }

        return ushort.TryParse(configuration["Hosting:Port"], out var port) && port > 0
            ? setup
            : throw new UsageException("The setting Hosting:Port is not a port.");
    }

    public string ProfileFolder(string profile) => Path.Combine(DataFolder, "profiles", profile);

    public AppSettings ForGame(Uri server, bool isDeveloper)
    {
        var settings = Configuration.GetSection("Game").Get<AppSettings>()!;
        return settings with { BASE_URL = server.AbsoluteUri, SigningKey = SigningKey, IsDeveloper = isDeveloper };
    }
}
