/*
 * Makes blocking requests to the server and wraps each answer in a Reply that reads its JSON.
 * LogIn comes first for calls that need a player, because it stores the token that Send adds to
 * every later request. Sync goes the same way, but its body is a signed token built by Sign.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;

namespace Wicketfold.Harness;

/// <summary>Calls a server as a game does, with no game behind it.</summary>
public sealed class TestClient(HttpClient http, IConfiguration configuration)
{
    public string Token { get; set; } = "";
    public string UserId { get; private set; } = "";
    public string Name { get; private set; } = "";

    public TestClient LogIn(string deviceId, string name = "")
    {
        var auth = Post("/users/auth", $"type=gu&did={Uri.EscapeDataString(deviceId)}");
        // The token must be stored before the next two calls, which identify the player by it
        // alone. A uid of "false" means the device has no account yet; for a known device the name
        // argument is ignored.
        Token = auth["token"];
        if (auth["uid"] == "false")
        {
            Post("/users/register", $"type=gu&name={Uri.EscapeDataString(name)}");
        }

        var login = Post("/users/login", "type=gu");
        (UserId, Name) = (login["uid"], login["d_name"]);
        return this;
    }

    public Reply Get(string path, params (string Name, string Value)[] headers) =>
        Send(new HttpRequestMessage(HttpMethod.Get, path), headers);

    /// <param name="body">A form, already encoded.</param>
    public Reply Post(string path, string body, params (string Name, string Value)[] headers) =>
        Send(new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body) }, headers);

    public Reply Sync(string syncId, int cash = 0, int gold = 0, string details = "0|0|0|0|0|0|M|")
    {
        // The amounts travel as text, so cash of 50 is written as "50", inside an object that
        // forms the sub claim.
        var sub = new { profile_details = details, cash = $"{cash}", coins = $"{gold}", profile_link = "" };
        return Post("/users/sync", Sign(JsonSerializer.Serialize(new { iss = "wkf", sub })), ("sync-id", syncId));
    }

    public string Sign(string claims, string algorithm = "HS256", string? key = null)
    {
        // The algorithm only changes what the header says; the signature is HMAC-SHA256 whatever
        // is named. With another algorithm or key a test can thus make a token whose header or
        // signature does not match what the server is configured for.
        var signed = $"{Encode($$"""{"typ":"JWT","alg":"{{algorithm}}"}""")}.{Encode(claims)}";
        var secret = Encoding.UTF8.GetBytes(key ?? configuration["Sync:SigningKey"]!);
        return $"{signed}.{Base64Url.EncodeToString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(signed)))}";

        static string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));
    }

    private Reply Send(HttpRequestMessage request, (string Name, string Value)[] headers)
    {
        // The token is added, not substituted: a caller that passes its own "token" header sends
        // both values.
        foreach (var (name, value) in headers.Append(("token", Token)))
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        var response = http.SendAsync(request).GetAwaiter().GetResult();
        // The body is read in full here, so a Reply can be parsed again on each access to Json.
        return new Reply(response, response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
    }

    /// <summary>An answer of the server.</summary>
    public sealed record Reply(HttpResponseMessage Response, byte[] Bytes)
    {
        public int Status => (int)Response.StatusCode;
        public string Text => Encoding.UTF8.GetString(Bytes);
        public JsonNode Json => JsonNode.Parse(Bytes)!;
        /// <summary>
        /// Null when the answer has no code, whereas the indexer below throws with the whole answer
        /// as its message when data or the member is missing.
        /// </summary>
        public int? Code => (int?)Json["code"];

        /// <summary>A member of "data", as text.</summary>
        public string this[string member] => Json["data"]?[member]?.ToString() ?? throw new KeyNotFoundException(Text);

        /// <summary>
        /// Throws unless the header is there with exactly one value. Content headers are not found
        /// here.
        /// </summary>
        public string Header(string name) => Response.Headers.GetValues(name).Single();

        public string[] List(string member = "list") => [.. Json["data"]![member]!.AsArray().Select(item => $"{item}")];
    }
}
