using System.Text;

namespace Wicketfold.Game.Services;

/// <summary>How a request is sent.</summary>
public enum RequestType
{
    Get,
    Post,
}

/// <summary>What came of a request.</summary>
public sealed record ResponseData
{
    /// <summary>An answer arrived, with an HTTP status below 400.</summary>
    public bool isSuccess { get; init; }

    public bool isError { get; init; }

    /// <summary>The HTTP status, or 0 when no answer arrived.</summary>
    public int statusCode { get; init; } = 1;

    public string jsonData { get; init; } = "";
    public IReadOnlyDictionary<string, string>? respHeaders { get; init; }
    public Bitmap? texture { get; init; }

    public Json Body { get; private init; }
    public Json Data => Body["data"];

    /// <summary>The game server's own status; null when the body is not one of its answers.</summary>
    public int? Status => Body["status"].Int;
    public int? Code => Body["code"].Int;

    public bool IsOk => isSuccess && Status == 200;
    public bool IsLoginExpired => Status == 403 && Code == 3;

    /// <summary>Why no answer came, when that is known.</summary>
    public NetworkFault? Fault { get; init; }

    public string? Header(string name) => respHeaders?.GetValueOrDefault(name);

    internal static ResponseData From(HttpAnswer? answer)
    {
        var text = Encoding.UTF8.GetString(answer?.Body ?? []);
        return new()
        {
            isSuccess = answer is { IsSuccess: true },
            isError = answer is not { IsSuccess: true },
            statusCode = answer?.Status ?? 0,
            jsonData = text,
            respHeaders = answer?.Headers,
            Body = Json.Parse(text),
            Fault = answer?.Fault,
        };
    }
}
