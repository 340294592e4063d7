/*
 * Decides whether an ID token belongs to a given account at the configured issuer. The validation
 * rules are built once, when the verifier is constructed, and ProvesAsync applies them to each
 * token. They hold a ConfigurationManager that fetches the issuer's discovery document and signing
 * keys when a check needs them and caches the result. Without usable settings there are no rules,
 * and no token proves anything.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Wicketfold.Server;

/// <summary>Checks an account's ID token against the keys that the configured issuer publishes.</summary>
internal sealed class IdTokenVerifier(ServerOptions options)
{
    private static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(5);

    private readonly TokenValidationParameters? rules = RulesOf(options);

    public async Task<bool> ProvesAsync(string idToken, string accountId)
    {
        if (rules is null)
        {
            return false;
        }

        var result = await new JsonWebTokenHandler().ValidateTokenAsync(idToken, rules);
        // A valid signature is not enough: the subject must match too, or one account's token
        // would prove another.
        return result is { IsValid: true, SecurityToken: JsonWebToken token } && token.Subject == accountId;
    }

    private static TokenValidationParameters? RulesOf(ServerOptions options)
    {
        if (options.Configuration["SignIn:ClientId"] is not { Length: > 0 } clientId
            || !Uri.TryCreate(options.Configuration["SignIn:Issuer"], UriKind.Absolute, out var issuer))
        {
            return null;
        }

        var http = new HttpClient(options.IssuerHandler ?? new SocketsHttpHandler());
        http.Timeout = TimeSpan.FromSeconds(10);
        // LifetimeValidator replaces the library's own time check and reads the server's clock. A
        // token that expires at 12:00 passes until just before 12:05, and one without an expiry
        // fails, since a comparison with null is false.
        return new TokenValidationParameters
        {
            ValidIssuer = issuer.OriginalString,
            ValidAudience = clientId,
            LifetimeValidator = (_, expires, _, _) => expires > options.Time.GetUtcNow().UtcDateTime - ClockSkew,
            ConfigurationManager = new ConfigurationManager<OpenIdConnectConfiguration>(
                $"{issuer.OriginalString.TrimEnd('/')}/.well-known/openid-configuration",
                new OpenIdConnectConfigurationRetriever(),
                new HttpDocumentRetriever(http) { RequireHttps = !issuer.IsLoopback }),
        };
    }
}
