/*
 * Feeds option lines to CommandLine and checks the exit code, the error text and the PlayRequest
 * that comes out. The callbacks passed in take the place of playing and serving, so no window or
 * server starts, and they show whether a line got that far.
 */
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--fast")]
    [InlineData("--profile")]
    [InlineData("--profile ../other")]
    [InlineData("--server http://example.org")]
    [InlineData("--server http://172.32.0.1")]
    [InlineData("--server ftp://127.0.0.1")]
    [InlineData("--server http://127.0.0.1:7400,http://example.org")]
    [InlineData("server --urls 7400")]
    [InlineData("server --urls http://0.0.0.0:99999")]
    [InlineData("server --dev")]
    [InlineData("server --profile a")]
    [InlineData("--urls http://0.0.0.0:7400")]
    [InlineData("--Sync:SigningKey=short")]
    [InlineData("--Hosting:Port=any")]
    public void A_wrong_option_gets_one_line_and_exit_code_2(string line)
    {
        var (errors, words) = (new StringWriter(), line.Split(' '));
        // The callbacks return 0, so a 2 can only come from the command line's own refusal. A
        // first word "server" selects Serve and is not passed on.
        Assert.Equal(2, words[0] == "server"
            ? CommandLine.Serve(words[1..], errors, (_, _) => 0)
            : CommandLine.Run(words, errors, _ => 0));
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("--Server:Configuration:WelcomCash=5", "Did you mean Server:Configuration:WelcomeCash?")]
    [InlineData("--hosting:prot=5", "Did you mean Hosting:Port?")]
    [InlineData("--Server:Prices=5", "Did you mean Server:Prices:")]
    [InlineData("--data {file}", "is a file: give --data a folder.")]
    [InlineData("--data {file}/inner", "is a file: give --data a folder.")]
    public void A_setting_or_folder_that_cannot_be_used_is_refused_by_name(string line, string reason)
    {
        // The file really exists, so --data meets a file where a folder is needed, both as the
        // path itself and as a parent in it.
        var file = Path.GetTempFileName();
        var errors = new StringWriter();
        var played = false;
        var code = CommandLine.Run(line.Replace("{file}", file).Split(' '), errors, Play);
        File.Delete(file);

        // The flag shows that the refusal came before the game was started.
        Assert.Equal((2, false), (code, played));
        Assert.Contains(reason, errors.ToString());

        int Play(PlayRequest request)
        {
            played = true;
            return 0;
        }
    }

    [Theory]
    [InlineData("https://example.org/game", "https://example.org/game/")]
    [InlineData("http://192.168.1.7:7400/", "http://192.168.1.7:7400/")]
    [InlineData("http://[fd00::1]", "http://[fd00::1]/")]
    public void Options_and_settings_reach_the_game(string server, string baseUrl)
    {
        PlayRequest? request = null;
        string[] args = ["--server", server, "--dev", "--open", "@x", "--Game:TermsAddress=https://terms.example"];
        CommandLine.Run(args, TextWriter.Null, given => (request = given) is null ? 1 : 0);

        var settings = request!.Setup.ForGame(request.Server!, request.IsDeveloper);
        Assert.Empty(request.OtherNodes);
        Assert.Equal((true, "@x"), (settings.IsDeveloper, request.Open));
        Assert.Equal($"{baseUrl}privacy-policy", settings.Url(settings.PrivacyAddress));
        // An address that is already absolute is kept as it stands and not joined to the server's.
        Assert.Equal("https://terms.example", settings.Url(settings.TermsAddress));
    }

    /// <summary>
    /// Options differ in what they need: --open and --link play without a value, while --profile
    /// without one is refused.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("--profile b --dev --open=@x --Hosting:Port=7401 --data:/tmp/wf --server https://example.org", true)]
    [InlineData("--open --link", true)]
    [InlineData("--help", false)]
    [InlineData("--dev -?", false)]
    [InlineData("--version", false)]
    [InlineData("--profile", false)]
    [InlineData("--dev:true", true)]
    [InlineData("--fast", false)]
    [InlineData("play", false)]
    public void The_window_opens_ahead_only_for_a_line_that_plays(string line, bool plays)
    {
        // Dropping empty entries turns the empty line into no words, not into one empty word.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var played = false;
        CommandLine.Run(words, TextWriter.Null, Play);
        // MayPlay judges the words before anything runs, so it must agree with what Run then does:
        // a wrong yes would open a window for a line that only prints.
        Assert.Equal((plays, plays), (played, CommandLine.MayPlay(words)));

        int Play(PlayRequest request)
        {
            played = true;
            return 0;
        }
    }

    [Fact]
    public void A_game_given_no_server_hosts_its_own()
    {
        PlayRequest? request = null;
        Assert.Equal(0, CommandLine.Run([], TextWriter.Null, given => (request = given) is null ? 1 : 0));
        // A null server is how the request says that no address was given.
        Assert.Equal((null, 0), (request!.Server, request.OtherNodes.Count));
    }
}
