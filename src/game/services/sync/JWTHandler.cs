using System.Text;
using System.Text.Json.Nodes;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Wicketfold.Game.Services;

/// <summary>Signs claims with the key that the game and its server share.</summary>
public sealed class JWTHandler(string secretKey)
{
    private readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };

    public string GetJwtToken(JsonObject payload) => handler.CreateToken(
        payload.ToJsonString(),
        new SigningCredentials(
            new SymmetricSecurityKey(Encoding.UTF8.GetBytes(secretKey)), SecurityAlgorithms.HmacSha256));
}
