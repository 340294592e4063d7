using System.Text;

namespace Wicketfold.Game.Platform;

/// <summary>Carries requests to a server.</summary>
public interface IHttpTransport
{
    /// <summary>
    /// Never fails: it ends with null when no whole answer arrived, or with <see cref="HttpAnswer.Failed"/> when it
    /// knows why.
    /// </summary>
    Task<HttpAnswer?> Send(HttpCall call);
}

/// <summary>A request: a POST when it has a body, else a GET.</summary>
public sealed record HttpCall(string Url, int TimeoutSeconds)
{
    public Dictionary<string, string> Headers { get; init; } = [];
    public (string MediaType, string Text)? Body { get; init; }

    /// <exception cref="FormatException">The address or a header is malformed.</exception>
    public HttpRequestMessage ToMessage()
    {
        var message = new HttpRequestMessage(Body is null ? HttpMethod.Get : HttpMethod.Post, new Uri(Url))
        {
            Content = Body is var (mediaType, text) ? new StringContent(text, Encoding.UTF8, mediaType) : null,
        };
        foreach (var (name, value) in Headers)
        {
            message.Headers.Add(name, value);
        }

        return message;
    }
}

/// <summary>Why no answer came.</summary>
public enum NetworkFault
{
    /// <summary>Nothing listens at the address, or no way leads there.</summary>
    Unreachable,

    /// <summary>No computer has the address's name.</summary>
    UnknownName,

    /// <summary>The secure connection could not be set up.</summary>
    Insecure,
    TimedOut,
}

/// <summary>An answer of any status, or none. Header names are compared without regard to case.</summary>
/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
public sealed record HttpAnswer(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public NetworkFault? Fault { get; init; }

    public bool IsSuccess => Status is >= 100 and < 400;

    public static HttpAnswer Failed(NetworkFault fault) =>
        new(0, new Dictionary<string, string>(), []) { Fault = fault };

    /// <summary>What a transport that met an error gives back: the fault when it is known, else no answer.</summary>
    public static HttpAnswer? Of(Exception error) => error switch
    {
        OperationCanceledException => Failed(NetworkFault.TimedOut),
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } =>
            Failed(NetworkFault.UnknownName),
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            Failed(NetworkFault.Insecure),
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => Failed(NetworkFault.Unreachable),
        _ => null,
    };

    public static async Task<HttpAnswer> Read(HttpResponseMessage response) => new(
        (int)response.StatusCode,
        response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
        await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
}
