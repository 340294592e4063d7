/*
 * Signs a player in through the browser and ends with an account, or with null when nobody signed
 * in. Authenticate starts a listener on a free loopback port, sends the browser to the issuer,
 * waits in AwaitRedirect for the visit that carries the right state, and trades its query for the
 * player's claims. SignIn sorts the failures: an issuer that cannot be reached becomes
 * SignInUnreachableException, and other errors become null.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Duende.IdentityModel.OidcClient;
using Microsoft.Extensions.Configuration;

namespace Wicketfold.Desktop;

/// <summary>OpenID Connect in the system's browser, with PKCE and a redirect to this computer.</summary>
public sealed class BrowserSignIn(IConfiguration settings, Func<Uri, bool> openBrowser) : IAccountSignIn
{
    public bool IsOffered => !string.IsNullOrEmpty(settings["SignIn:Issuer"])
        && !string.IsNullOrEmpty(settings["SignIn:ClientId"]);

    /// <summary>
    /// The token is not given to Task.Run itself, so cancelling ends in the catch below and yields
    /// null, not a cancelled task.
    /// </summary>
    public Task<Account?> SignIn(CancellationToken cancel) => Task.Run(async () =>
    {
        try
        {
            return await Authenticate(cancel);
        }
        catch (Exception error) when (error is HttpRequestException)
        {
            throw new SignInUnreachableException(error.Message, error);
        }
        catch (Exception error) when (error is not SignInUnreachableException)
        {
            // The issuer talks nonsense, or the player gave up: nobody signed in.
            return null;
        }
    });

    private static string FreeAddress()
    {
        // Port 0 lets the system choose a free port, which is known only after Start. The probe
        // lets go of it on return, so that the HttpListener can take it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    /// <summary>Any program can call the port: only a visit that knows our state is the browser coming back.</summary>
    private static async Task<string> AwaitRedirect(HttpListener listener, string state, CancellationToken cancel)
    {
        while (true)
        {
            var visit = await listener.GetContextAsync().WaitAsync(cancel);
            var (isOurs, query) = (visit.Request.QueryString["state"] == state, visit.Request.Url!.Query);
            var page = Encoding.UTF8.GetBytes(isOurs ? Game.Common.AssetFiles.Read("pages/signed-in.html") : "");
            (visit.Response.StatusCode, visit.Response.ContentType) = (isOurs ? 200 : 404, "text/html; charset=utf-8");
            visit.Response.Close(page, willBlock: true);
            // A visit with another state, such as a request for an icon, got an empty 404 above,
            // and the wait goes on.
            if (isOurs)
            {
                return query;
            }
        }
    }

    private async Task<Account?> Authenticate(CancellationToken cancel)
    {
        var redirect = FreeAddress();
        using var listener = new HttpListener { Prefixes = { redirect } };
        // Must listen before the browser opens, since the issuer may redirect at once.
        listener.Start();
        var client = new OidcClient(new OidcClientOptions
        {
            Authority = settings["SignIn:Issuer"],
            ClientId = settings["SignIn:ClientId"],
            ClientSecret = settings["SignIn:ClientSecret"],
            Scope = "openid profile",
            RedirectUri = redirect,
            LoadProfile = false,

            // The large issuers spread their endpoints over several hosts.
            Policy = { Discovery = { ValidateEndpoints = false } },
        });
        AuthorizeState start;
        try
        {
            start = await client.PrepareLoginAsync(cancellationToken: cancel);
        }
        catch (InvalidOperationException error)
        {
            // Its description of itself could not be fetched or read.
            throw new SignInUnreachableException(error.Message, error);
        }

        if (start.IsError)
        {
            throw new SignInUnreachableException(start.Error);
        }

        if (!openBrowser(new Uri(start.StartUrl)))
        {
            return null;
        }

        // The same start must go to ProcessResponseAsync, as it holds the state and the PKCE
        // verifier that belong to this login.
        var answer = await AwaitRedirect(listener, start.State, cancel);
        var login = await client.ProcessResponseAsync(answer, start, cancellationToken: cancel);
        return login.IsError ? null : new Account(Claim("sub"), Claim("name"), Claim("picture"), login.IdentityToken);

        // A claim that the issuer left out becomes an empty string.
        string Claim(string name) => login.User.FindFirst(name)?.Value ?? "";
    }
}
