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

    /// <summary>Where profiles and the database are kept unless --data says otherwise.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Wicketfold");

    /// <summary>The settings file alone.</summary>
    public static IConfiguration Defaults => new ConfigurationBuilder().AddJsonFile(GameServer.SettingsFile).Build();

    /// <summary>Whether the signing key is the one that everybody has, since it comes with the game.</summary>
    public bool HasShippedKey => SigningKey == Defaults["Sync:SigningKey"];

    /// <summary>The settings file, overridden by the environment, and that by the command line.</summary>
    /// <param name="overrides">Each "--Section:Key=VALUE", of a setting that the file has.</param>
    public static Setup Load(string? dataFolder, string[] overrides)
    {
        Settings.CheckKnown(Defaults, overrides);
        var configuration = Read(overrides);
        var setup = new Setup(configuration, Path.GetFullPath(dataFolder ?? DefaultDataFolder));
        if (FileOnTheWay(setup.DataFolder) is { } file)
        {
            throw new UsageException($"{file} is a file: give --data a folder.");
        }

        if (Encoding.UTF8.GetByteCount(setup.SigningKey) < ShortestKey)
        {
            throw new UsageException($"The setting Sync:SigningKey needs {ShortestKey} characters or more.");
        }

        return ushort.TryParse(configuration["Hosting:Port"], out var port) && port > 0
            ? setup
            : throw new UsageException("The setting Hosting:Port is not a port.");
    }

    /// <summary>The settings as <see cref="Load"/> reads them, checking nothing.</summary>
    public static IConfiguration Read(string[] overrides) => new ConfigurationBuilder()
        .AddJsonFile(GameServer.SettingsFile)
        .AddEnvironmentVariables()
        .AddCommandLine(overrides)
        .Build();

    public string ProfileFolder(string profile) => Path.Combine(DataFolder, "profiles", profile);

    /// <summary>Makes a folder of the data folder, or says in one line why it cannot.</summary>
    /// <exception cref="UsageException">The folder cannot be made.</exception>
    public void MakeFolder(string path)
    {
        if (PrivateFiles.Try(() => PrivateFiles.CreateFolder(path)) is not null)
        {
            throw new UsageException(
                $"The data folder {DataFolder} cannot be made or written: give --data a folder that you may write.");
        }
    }

    private static string? FileOnTheWay(string folder)
    {
        for (var path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>The packaged game is a program of its own; from the source, it is run by the SDK.</summary>
    private static string LaunchCommand() => Path.GetFileNameWithoutExtension(Environment.ProcessPath) switch
    {
        null or "dotnet" => "./run",
        var program when OperatingSystem.IsWindows() => program + ".exe",
        var program => "./" + program,
    };

    public AppSettings ForGame(Uri server, bool isDeveloper)
    {
        var settings = Configuration.GetSection("Game").Get<AppSettings>()!;
        return settings with
        {
            BASE_URL = server.AbsoluteUri,
            SigningKey = SigningKey,
            IsDeveloper = isDeveloper,
            LaunchCommand = LaunchCommand(),
        };
    }
}
