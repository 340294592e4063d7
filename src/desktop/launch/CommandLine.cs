using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Wicketfold.Desktop;

/// <summary>What the player asked for.</summary>
/// <param name="Server">With none, the game hosts its own.</param>
public sealed record PlayRequest(Setup Setup, string Profile, Uri? Server, string? Open, bool IsDeveloper)
{
    public const string DefaultProfile = "default";

    /// <summary>The other nodes of the server, to try in turn when one cannot be reached.</summary>
    public IReadOnlyList<Uri> OtherNodes { get; init; } = [];
}

/// <summary>Reads the command line of the game or of the server, and starts it.</summary>
public static partial class CommandLine
{
    public const int UsageError = 2;

    private const string ProfileOption = "--profile", ServerOption = "--server", OpenOption = "--open";
    private const string DevOption = "--dev", DataOption = "--data";

    private const string Settings = " Change any setting of its settings file with --Section:Key=VALUE, "
        + "or with the environment variable Section__Key.";

    public static int Run(string[] args, TextWriter errors, Func<PlayRequest, int> play)
    {
        var data = Data();
        var profile = Text(ProfileOption, "NAME", "Play as another player of this computer.");
        var server = Text(ServerOption, "URL", "Play on this server instead of hosting one; on its nodes, joined by "
            + "\",\", tried in turn.");
        var open = Text(OpenOption, "TEXT", "Open a share link, a room query or an intent record.");
        var dev = new Option<bool>(DevOption) { Description = "Offer the developer's buttons and login." };
        Require(profile, ProfileName().IsMatch, "up to 40 letters, digits, \"-\" and \"_\"");
        Require(
            server,
            addresses => addresses.Split(',').All(IsSafeServer),
            "https addresses, or http ones on this computer or a private network, joined by \",\"");

        var root = new RootCommand("Wicketfold, the cricket dice game." + Settings)
        {
            profile, data, server, open, dev,
        };
        root.SetAction(given =>
        {
            Uri[] nodes = [.. (given.GetValue(server) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(address => new Uri(address.TrimEnd('/') + "/"))];
            var setup = LoadSetup(given, data, args);
            var profileName = given.GetValue(profile) ?? PlayRequest.DefaultProfile;
            var request = new PlayRequest(
                setup, profileName, nodes.FirstOrDefault(), given.GetValue(open), given.GetValue(dev));
            return play(request with { OtherNodes = [.. nodes.Skip(1)] });
        });
        return Invoke(root, args, errors);
    }

    /// <summary>
    /// Whether the game's command line may play, told from its words alone, so that the window opens ahead only for a
    /// run that may show it: not for help, nor for an option the game does not have.
    /// </summary>
    public static bool MayPlay(string[] args)
    {
        var at = 0;
        while (at < args.Length)
        {
            var arg = args[at++];
            var inline = arg.AsSpan().IndexOfAny('=', ':');
            var name = inline > 0 ? arg[..inline] : arg;
            if (IsSetting(arg) || name == DevOption)
            {
                continue;
            }

            if (name is not (ProfileOption or ServerOption or OpenOption or DataOption)
                || (inline < 0 && at++ == args.Length))
            {
                return false;
            }
        }

        return true;
    }

    public static int Serve(string[] args, TextWriter errors, Func<Setup, string?, int> serve)
    {
        var data = Data();
        var urls = Text("--urls", "URL", "Listen on these addresses, joined by \";\"; by default on "
            + $"http://127.0.0.1:PORT, where PORT is the setting Hosting:Port ({Setup.Defaults["Hosting:Port"]}).");
        Require(urls, text => text.Split(';').All(IsListenAddress), "addresses such as http://0.0.0.0:7400");
        var root = new RootCommand("The Wicketfold server." + Settings) { data, urls };
        root.SetAction(given => serve(LoadSetup(given, data, args), given.GetValue(urls)));
        return Invoke(root, args, errors);
    }

    private static int Invoke(RootCommand root, string[] args, TextWriter errors)
    {
        // With response files, a link that begins with "@" would name a file to read.
        var parsed = root.Parse([.. args.Where(arg => !IsSetting(arg))], new() { ResponseFileTokenReplacer = null });
        try
        {
            return parsed.Errors is [var first, ..]
                ? throw new UsageException(first.Message)
                : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (UsageException wrong)
        {
            errors.WriteLine($"{wrong.Message} See --help.");
            return UsageError;
        }
    }

    /// <summary>A setting as the command line, the environment and the settings file give it.</summary>
    public static string? SettingOf(string[] args, string key) => Setup.Read([.. args.Where(IsSetting)])[key];

    private static Setup LoadSetup(ParseResult given, Option<string> data, string[] args) =>
        Setup.Load(given.GetValue(data), [.. args.Where(IsSetting)]);

    private static Option<string> Data()
    {
        var data = Text(
            DataOption, "DIR", $"Keep profiles and the server's database here, not in {Setup.DefaultDataFolder}.");
        Require(data, folder => folder != "", "a folder");
        return data;
    }

    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static void Require(Option<string> option, Func<string, bool> isValid, string what) =>
        option.Validators.Add(result =>
        {
            if (result.Tokens is [Token given] && !isValid(given.Value))
            {
                result.AddError($"Option '{option.Name}' takes {what}.");
            }
        });

    private static bool IsSetting(string arg) => Setting().IsMatch(arg);

    /// <summary>Login tokens travel to it, so in the clear only where the way is short.</summary>
    private static bool IsSafeServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url is { Query: "", Fragment: "" }
        && (url.Scheme == "https" || (url.Scheme == "http" && LocalNetwork.Contains(url)));

    private static bool IsListenAddress(string text) =>
        ListenAddress().Match(text) is { Success: true } address
        && address.Groups["port"] is var port && (!port.Success || ushort.TryParse(port.Value, out _));

    [GeneratedRegex(@"^[\w-]{1,40}\z")]
    private static partial Regex ProfileName();

    [GeneratedRegex(@"^https?://[^/\s]+?(:(?<port>\d+))?/?\z")]
    private static partial Regex ListenAddress();

    [GeneratedRegex(@"^--\w+(:\w+)+=")]
    private static partial Regex Setting();
}

/// <summary>The command line or a setting is wrong. The message is one line for the player.</summary>
public sealed class UsageException(string message) : Exception(message);
