/*
 * Runs the desktop sign-in against a small OpenID issuer that the test hosts itself, and hands the
 * resulting account to a test game and server. InitializeAsync starts the issuer before each test;
 * SignIn then walks the flow with an HttpClient as the browser. The /authorize endpoint keeps the
 * code challenge and redirects back, and /token checks the verifier against it before handing out
 * a signed token. Tests replace redirectQuery before calling SignIn to play a refusal or a forged
 * redirect.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

/// <summary>The real sign-in and the real server, against an OpenID issuer on a local port.</summary>
public sealed class SignInTests : IAsyncLifetime
{
    private const string ClientId = "wicketfold";

    /// <summary>
    /// Signs the tokens; PublicKeys publishes its public half under the same key id, by which the
    /// right key is found.
    /// </summary>
    private readonly RsaSecurityKey key = new(RSA.Create(2048)) { KeyId = "only" };
    private readonly HttpClient browser = new();
    private WebApplication issuer = null!;
    private string challenge = "";
    private Func<string, string> redirectQuery = state => $"code=granted&state={state}";

    /// <summary>
    /// Known only once the issuer has started, because the system picks the port.
    /// </summary>
    private string Issuer => issuer.Urls.Single();

    private Dictionary<string, string?> Settings =>
        new() { ["SignIn:Issuer"] = Issuer, ["SignIn:ClientId"] = ClientId };

    [Fact]
    public async Task An_account_signs_in_through_the_browser_and_stays_logged_in_after_a_restart()
    {
        var account = await SignIn();
        using var server = new TestServer(settings: Settings);
        using var game = LogIn(server, account!);
        game.WaitFor(PanelType.ONBOARDING);
        var user = game.UserId;
        Assert.Equal(("Asha", "asha-1"), (game.State.UserName, game.App.Prefs.GetString(Keys.GoogleUserId)));
        Assert.NotNull(game.State.gp_ProfilePicture);
        // The login that survives the restart must not come from an id token kept in a file.
        Assert.DoesNotContain(game.Platform.Files.All.Values, text => text.Contains(account!.IdToken));

        // The 5 are added on the server alone, so 10,005 after the restart shows that the same
        // user's balance was fetched again.
        server.Grant(user, cash: 5);
        game.Restart();
        game.OpenMenu();
        Assert.Equal((user, 10_005), (game.UserId, game.State.TotalCash));
    }

    [Fact]
    public async Task An_account_is_not_believed_on_its_id_alone()
    {
        using var server = new TestServer(settings: Settings);
        // The token stays valid and only the id beside it changes, so the server has to compare
        // the two.
        using var game = LogIn(server, (await SignIn())! with { Id = "somebody-else" });
        game.WaitFor(Txt.SignInRefused);
    }

    [Fact]
    public async Task Nobody_signs_in_when_the_issuer_refuses_or_the_redirect_is_forged()
    {
        redirectQuery = state => $"error=access_denied&state={state}";
        Assert.Null(await SignIn());

        // The state is not the one that was sent out, so the code must not be used. The short
        // limit keeps the test from waiting a full minute for a genuine redirect.
        redirectQuery = _ => "code=granted&state=forged";
        Assert.Null(await SignIn(seconds: 2));
    }

    [Fact]
    public async Task An_issuer_out_of_reach_is_said_to_be_so_and_none_is_not_offered()
    {
        await issuer.StopAsync();
        await Assert.ThrowsAsync<SignInUnreachableException>(() => SignIn());
        // Either half of the settings missing, or both, must be enough to withdraw the offer.
        string?[][] halves = [[Issuer, ""], ["", ClientId], [null, null]];
        Assert.All(halves, half => Assert.False(new BrowserSignIn(Configured(half[0], half[1]), _ => true).IsOffered));

        using var server = new TestServer();
        using var game = TestGame.WithServer(new() { Server = server });
        // The outcome is forced here, to see that the game names the cause and still lets the
        // player in as a guest.
        game.Platform.SignIn.Outcome = Task.FromException<Account?>(new SignInUnreachableException());
        game.OpenMenu();
        game.Tap("account");
        game.WaitFor(Txt.SignInUnreachable);
        game.Tap("yes", "guest");
        game.WaitFor(PanelType.ONBOARDING);
    }

    public async Task InitializeAsync()
    {
        // The empty builder brings no defaults, so the web server and the routing are added by
        // hand.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrel().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRouting();
        issuer = builder.Build();
        // The addresses are built on each request, when the port is already known.
        issuer.MapGet("/.well-known/openid-configuration", () => new
        {
            issuer = Issuer,
            authorization_endpoint = $"{Issuer}/authorize",
            token_endpoint = $"{Issuer}/token",
            jwks_uri = $"{Issuer}/keys",
        });
        issuer.MapGet("/keys", PublicKeys);
        issuer.MapGet("/authorize", (string redirect_uri, string state, string code_challenge) =>
        {
            // Redeem compares the verifier with this later, so /authorize must be called before
            // /token.
            challenge = code_challenge;
            return Results.Redirect($"{redirect_uri}?{redirectQuery(state)}");
        });
        issuer.MapPost("/token", async (HttpRequest request) => Redeem(await request.ReadFormAsync()));
        await issuer.StartAsync();
    }

    public async Task DisposeAsync() => await issuer.DisposeAsync();

    private static TestGame LogIn(TestServer server, Account account)
    {
        var game = TestGame.WithServer(new() { Server = server });
        // The outcome must be in place before the tap that asks for it.
        game.Platform.SignIn.Outcome = Task.FromResult<Account?>(account);
        game.OpenMenu();
        game.Tap("account");
        return game;
    }

    private async Task<Account?> SignIn(int seconds = 60)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var settings = Configured(Issuer, ClientId);
        // The request is started but not awaited: the null check only turns the task into true.
        // The redirect ends at the sign-in's own listener, so waiting for the page here would hold
        // up the code that has to answer it.
        return await new BrowserSignIn(settings, page => browser.GetAsync(page) is not null).SignIn(patience.Token);
    }

    private static IConfiguration Configured(string? issuer, string? clientId) => new ConfigurationBuilder()
        .AddInMemoryCollection([new("SignIn:Issuer", issuer), new("SignIn:ClientId", clientId)])
        .Build();

    private object PublicKeys()
    {
        // Only the modulus and exponent leave the key, in the base64url form that a JSON web key
        // requires.
        var open = key.Rsa.ExportParameters(includePrivateParameters: false);
        var (n, e) = (Base64Url.EncodeToString(open.Modulus), Base64Url.EncodeToString(open.Exponent));
        return new { keys = new[] { new { kty = "RSA", use = "sig", kid = key.KeyId, n, e } } };
    }

    private IResult Redeem(IFormCollection form)
    {
        // The challenge was the base64url SHA-256 hash of a verifier that only the sign-in knew,
        // so hashing the verifier again must give the same text.
        var proof = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes($"{form["code_verifier"]}")));
        var token = new JsonWebTokenHandler().CreateToken(
            $$"""
            {"iss": "{{Issuer}}", "aud": "{{ClientId}}", "sub": "asha-1", "name": "Asha", "exp": 2100000000,
             "picture": "{{TestServer.Address}}w80/in.png"}
            """,
            new SigningCredentials(key, SecurityAlgorithms.RsaSha256));
        return proof == challenge && form["code"] == "granted"
            ? Results.Json(new { id_token = token, access_token = "unused", token_type = "Bearer", expires_in = 60 })
            : Results.BadRequest(new { error = "invalid_grant" });
    }
}
