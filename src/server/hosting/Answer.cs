/*
 * Holds one reply, built by a handler or by a thrown refusal, until WriteAsync sends it as JSON.
 */
using System.Text.Json.Serialization;

namespace Wicketfold.Server;

/// <summary>What the game reads: a status, a finer code where there is one, and the data.</summary>
internal sealed record Answer(
    int Status,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Code,
    object Data)
{
    /// <summary>
    /// Starts equal to Status, but an initializer can set it apart, so the HTTP status line may
    /// differ from the status in the body.
    /// </summary>
    [JsonIgnore]
    public int HttpStatus { get; init; } = Status;

    public static Answer Done => Ok(new { msg = "Done." });

    public static Answer Ok(object data) => new(200, null, data);

    public static Answer Refusal(int status, string message, int? code = null) =>
        new(status, code, new { msg = message });

    public Task WriteAsync(HttpContext http)
    {
        // Status and headers go first, because writing the body starts the response and fixes
        // them.
        http.Response.StatusCode = HttpStatus;
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsJsonAsync(this, System.Text.Json.JsonSerializerOptions.Web);
    }
}
