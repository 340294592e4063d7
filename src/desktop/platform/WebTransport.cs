namespace Wicketfold.Desktop;

/// <summary>HTTP over the real network, off the game's thread.</summary>
/// <param name="serverReady">Requests wait for it, so that none is refused while our own server starts.</param>
public sealed class WebTransport(Task serverReady) : IHttpTransport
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
            using var request = call.ToMessage();
            var client = call.Body is null && call.Headers.Values.All(value => value == "") ? anonymous : loggedIn;
            await serverReady.WaitAsync(timeout.Token);
            using var response = await client.SendAsync(request, timeout.Token);
            return await HttpAnswer.Read(response);
        }
        catch (Exception)
        {
            // Addresses come from other players too, and the game treats every way of failing alike.
            return null;
        }
    });

    private static HttpClient NewClient(bool followsRedirects) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = followsRedirects, UseCookies = false })
        {
            MaxResponseContentBufferSize = LargestAnswer,
        };
}
