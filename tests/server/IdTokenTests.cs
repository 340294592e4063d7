/*
 * Checks sign-in with an account whose identity token is issued elsewhere, and how long such a
 * login lasts. The tests sign tokens with a local RSA key, while PublishedKeys takes the place of
 * the issuer on the network and hands out the public half of that key. Token expiry and session
 * age both follow the server's clock, which the tests move.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class IdTokenTests
{
    private const string Issuer = "https://issuer.test";

    /// <summary>
    /// Shared by the signing side and the published key set; the key id has to agree in both for
    /// the server to find the key.
    /// </summary>
    private static readonly RsaSecurityKey Key = new(RSA.Create()) { KeyId = "key" };

    /// <summary>
    /// The text names the one thing spoiled in an otherwise sound token, and "nothing" is the
    /// control that must be let in.
    /// </summary>
    [Theory]
    [InlineData("nothing", 200)]
    [InlineData("issuer", 401)]
    [InlineData("audience", 401)]
    [InlineData("subject", 401)]
    [InlineData("expiry", 401)]
    [InlineData("key", 401)]
    [InlineData("signature", 401)]
    [InlineData("issuer down", 401)]
    public void An_account_is_believed_only_on_a_sound_token(string wrong, int status)
    {
        using var server = new TestServer(
            settings: [new("SignIn:Issuer", Issuer), new("SignIn:ClientId", "game")],
            issuer: new PublishedKeys(isDown: wrong == "issuer down"));
        // The wrong key keeps the published key id, so the lookup succeeds and only the signature
        // itself can give it away.
        var key = wrong == "key" ? new RsaSecurityKey(RSA.Create()) { KeyId = Key.KeyId } : Key;
        var token = new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
        {
            Issuer = wrong == "issuer" ? "https://other.test" : Issuer,
            Audience = wrong == "audience" ? "other" : "game",
            Claims = new Dictionary<string, object> { ["sub"] = wrong == "subject" ? "ravi" : "asha" },
            Expires = server.Time.GetUtcNow().UtcDateTime.AddHours(wrong == "expiry" ? -1 : 1),
            SigningCredentials = wrong == "signature" ? null : new(key, SecurityAlgorithms.RsaSha256),
        });

        // The request claims to be asha, so a soundly signed token with the subject ravi must be
        // refused as well.
        Assert.Equal(status, server.NewClient().Post("/users/auth", "type=gp&uuid=asha", ("id-token", token)).Status);
    }

    [Fact]
    public void An_accounts_login_expires_and_a_guests_does_not()
    {
        using var server = new TestServer(
            settings: [new("SignIn:Issuer", Issuer), new("SignIn:ClientId", "game"), new("SignIn:SessionDays", "2")],
            issuer: new PublishedKeys(isDown: false));
        var guest = server.NewPlayer();
        var account = server.NewClient();
        var auth = account.Post("/users/auth", "type=gp&uuid=asha", ("id-token", IdToken(server)));
        account.Token = auth["token"];
        Assert.Equal(200, account.Post("/users/register", "type=gp&uuid=asha").Status);

        // With a session of two days, 1.9 days is still inside and 1.9 + 0.2 = 2.1 is past it. The
        // request made at 1.9 days does not prolong the login.
        server.Time.Advance(TimeSpan.FromDays(1.9));
        Assert.Equal((200, 200), (account.Get("/wheel/daily").Status, guest.Get("/wheel/daily").Status));
        server.Time.Advance(TimeSpan.FromDays(0.2));
        Assert.Equal((403, 3), (account.Get("/wheel/daily").Status, account.Get("/wheel/daily").Code));
        Assert.Equal(200, guest.Get("/wheel/daily").Status);
    }

    private static string IdToken(TestServer server)
    {
        var token = new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = "game",
            Claims = new Dictionary<string, object> { ["sub"] = "asha" },
            Expires = server.Time.GetUtcNow().UtcDateTime.AddHours(1),
            SigningCredentials = new(Key, SecurityAlgorithms.RsaSha256),
        };
        return new JsonWebTokenHandler().CreateToken(token);
    }

    private sealed class PublishedKeys(bool isDown) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var key = JsonWebKeyConverter.ConvertFromRSASecurityKey(Key);
            // The path /keys returns the key set, and other paths the discovery document that
            // points to it. The two anonymous types differ, so the type argument has to be object.
            var content = JsonContent.Create<object>(request.RequestUri!.AbsolutePath == "/keys"
                ? new { keys = new[] { new { kty = "RSA", kid = key.Kid, n = key.N, e = key.E } } }
                : new { issuer = Issuer, jwks_uri = $"{Issuer}/keys" });
            // Throwing here imitates an issuer that cannot be reached, for both documents.
            var response = isDown ? throw new HttpRequestException() : new HttpResponseMessage { Content = content };
            return Task.FromResult(response);
        }
    }
}
