using System.Text.Json;

namespace Wicketfold.Server;

/// <summary>The health check, and the settings that are passed on to the games.</summary>
internal sealed class ConfigurationEndpoints(ServerSettings settings, ServerOptions options) : IEndpoints
{
    public void Map(Api api)
    {
        api.Serve("/health", _ => Json(Answer.Done));
        api.Serve(HostProof.Path, request =>
            (options.HostSecret, request.Query["challenge"].ToString()) is ({ } secret, { Length: > 0 } challenge)
            && challenge.Length <= HostProof.LongestChallenge
                ? Json(new { status = 200, data = new { proof = HostProof.Of(secret, challenge) } })
                : Results.Json(
                    new { status = 404, data = new { msg = "This server proves nothing." } },
                    JsonSerializerOptions.Web,
                    statusCode: 404));
        api.Serve("/android/configv5.json", _ => Json(settings.ConfigurationFile()));
        api.Serve("/flags", _ => Json(settings.Flags));
        api.Get("/deeplink/popup", call => settings.Promotion.Id == ""
            ? Answer.Refusal(404, "There is no promotion.")
            : Answer.Ok(settings.Promotion.Describe(call.Input.Origin)));
    }

    // The shared options keep what they have learnt about a type from one server to the next.
    private static IResult Json(object value) => Results.Json(value, JsonSerializerOptions.Web);
}
