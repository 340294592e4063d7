using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wicketfold.Game.Services;

/// <summary>The remote configuration, in the form in which it is cached.</summary>
internal sealed record serverConfigLocal(
    int fuv,
    string sm,
    string I_Ads,
    string B_Ads,
    string INGB_Ads,
    string Tournfee_Cash,
    string Tournfee_Coin,
    int multiplayerPing,
    int T20_Cash,
    int T20_Coin,
    int Wel_Cash,
    int Wel_Coin)
{
    /// <summary>Null when the file is malformed. An advert switch that it leaves out stays as it is.</summary>
    public static serverConfigLocal? FromDownload(Json file, CONTROLLER state) =>
        file["fuv"].Int is { } minimumVersion
        && file["mt"].TextOrNull is { } maintenance
        && file["tourn_c"].TextOrNull is { } leagueCash
        && file["tourn_cn"].TextOrNull is { } leagueGold
        && file["m_ping"].Int is { } ping
        && file["t20_c"].Int is { } cupCash
        && file["t20_cn"].Int is { } cupGold
        && file["wel_cash"].Int is { } welcomeCash
        && file["wel_coin"].Int is { } welcomeGold
            ? new(
                minimumVersion, maintenance,
                file["iads"].TextOrNull ?? state.intAds_set,
                file["bads"].TextOrNull ?? state.banAds_set,
                file["ingbads"].TextOrNull ?? state.ingbanAds_set,
                leagueCash, leagueGold, ping, cupCash, cupGold, welcomeCash, welcomeGold)
            : null;

    /// <summary>Null when the text is damaged.</summary>
    public static serverConfigLocal? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, ConfigJson.Default.serverConfigLocal);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, ConfigJson.Default.serverConfigLocal);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(serverConfigLocal))]
internal sealed partial class ConfigJson : JsonSerializerContext;
