namespace Wicketfold.Desktop;

/// <summary>HTTP over the real network, off the game's thread.</summary>
/// <param name="serverReady">Requests wait for it, so that none is refused while our own server starts.</param>
/// <param name="servers">The nodes of the game's server: a call to one that cannot be reached goes to the next.</param>
public sealed class WebTransport(Task serverReady, ServerChoice? servers = null) : IHttpTransport
{
    private const int LargestAnswer = 8 << 20;

    private readonly HttpClient anonymous = NewClient(followsRedirects: true);

    // A redirect would carry the login token to wherever it leads.
    private readonly HttpClient loggedIn = NewClient(followsRedirects: false);

    public Task<HttpAnswer?> Send(HttpCall call) => Task.Run(async () =>
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(call.TimeoutSeconds));
            var client = call.Body is null && call.Headers.Values.All(value => value == "") ? anonymous : loggedIn;
            await serverReady.WaitAsync(timeout.Token);
            await (servers?.Found ?? Task.CompletedTask).WaitAsync(timeout.Token);
            for (var tried = 1; ; tried++)
            {
                using var request = call.ToMessage();
                var node = servers?.Current;
                request.RequestUri = node is null ? request.RequestUri : servers!.Redirect(request.RequestUri!, node);
                try
                {
                    using var response = await client.SendAsync(request, timeout.Token);
                    return await HttpAnswer.Read(response);
                }
                catch (HttpRequestException unreached) when (
                    unreached.HttpRequestError == HttpRequestError.ConnectionError && node is not null
                    && tried < servers!.Count)
                {
                    // Nothing reached that node, so nothing can be done twice.
                    servers.Fail(node);
                }
            }
        }
        catch (Exception error)
        {
            // Addresses come from other players too: nothing of the failure but its kind goes back.
            return HttpAnswer.Of(error);
        }
    });

    private static HttpClient NewClient(bool followsRedirects) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = followsRedirects, UseCookies = false })
        {
            MaxResponseContentBufferSize = LargestAnswer,
        };
}
