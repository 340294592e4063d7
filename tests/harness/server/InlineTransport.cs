/*
 * Stands in for both ends of an HTTP connection: the host starts it as its server, and clients use
 * it as their message handler. StartAsync keeps a delegate that runs the host's application, and
 * SendAsync turns each request into the features that the application reads, awaits the delegate
 * and builds a response from what was written. The host must therefore have started before the
 * first request.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Wicketfold.Harness;

/// <summary>Hands requests to the server on the caller's own thread, so that a seeded run repeats exactly.</summary>
internal sealed class InlineTransport : HttpMessageHandler, IServer
{
    private Func<IFeatureCollection, Task>? process;

    public IFeatureCollection Features { get; } = new FeatureCollection();

    public Task StartAsync<T>(IHttpApplication<T> application, CancellationToken token) where T : notnull
    {
        process = async features =>
        {
            var context = application.CreateContext(features);
            await application.ProcessRequestAsync(context).ConfigureAwait(false);
            application.DisposeContext(context, null);
        };
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken token) => Task.CompletedTask;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        // The address must be absolute, since scheme, host and path are all taken from it. The
        // path is unescaped here, while the query stays escaped.
        var address = request.RequestUri!;
        var incoming = new HttpRequestFeature
        {
            Method = request.Method.Method,
            Scheme = address.Scheme,
            Path = PathString.FromUriComponent(address).Value ?? "/",
            QueryString = address.Query,
            Body = request.Content?.ReadAsStream(token) ?? Stream.Null,
            Headers = { Host = address.Authority },
        };
        // HttpClient keeps content headers such as Content-Type apart from the request's own, but
        // the application expects them in one collection.
        foreach (var (name, values) in request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? []))
        {
            incoming.Headers[name] = values.ToArray();
        }

        using var body = new MemoryStream();
        var (outgoing, writer) = (new HttpResponseFeature(), new StreamResponseBodyFeature(body));
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(incoming);
        features.Set<IHttpResponseFeature>(outgoing);
        features.Set<IHttpResponseBodyFeature>(writer);
        await process!(features).ConfigureAwait(false);
        // Completing the writer flushes what it still buffers, so it must come before the body is
        // copied.
        await writer.CompleteAsync().ConfigureAwait(false);

        var response = new HttpResponseMessage((HttpStatusCode)outgoing.StatusCode)
        {
            Content = new ByteArrayContent(body.ToArray()),
            RequestMessage = request,
        };
        foreach (var (name, values) in outgoing.Headers)
        {
            // The response's own collection refuses content headers and returns false, and only
            // then is the content tried. Content-Type, for example, ends up on the content.
            _ = response.Headers.TryAddWithoutValidation(name, values.AsEnumerable())
                || response.Content.Headers.TryAddWithoutValidation(name, values.AsEnumerable());
        }

        return response;
    }
}
