/*
 * Holds one complete set of remote values and builds it from three sources. FromDownload reads the
 * server's answer and fills gaps from the current state and the shipped tariff; FromSettings reads
 * the shipped file and throws on a bad number; FromJson reads back what ToJson wrote.
 * ServerConfigHandler tries these sources in turn, so null here means that it should go on to the
 * next.
 */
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
    int Wel_Coin,
    Tariff Tariff)
{
    /// <summary>
    /// Null when the file is malformed. An advert switch that it leaves out stays as it is, and a price, stake or
    /// allowance that it leaves out or garbles keeps its shipped value.
    /// </summary>
    public static serverConfigLocal? FromDownload(Json file, CONTROLLER state, Tariff shipped) =>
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
                leagueCash, leagueGold, ping, cupCash, cupGold, welcomeCash, welcomeGold,
                TariffOf(file, shipped))
            : null;

    /// <summary>The values of the server's own settings file, for a game that has never reached the server.</summary>
    public static serverConfigLocal FromSettings(Json server)
    {
        var (configuration, stakes, energy) = (server["Configuration"], server["Stakes"], server["Energy"]);
        // Each pack holds its cash and its price together; they are split into two lists in which
        // the same index means the same pack.
        var packs = server["CashPacks"].Items;
        var tariff = new Tariff(
            Number(server["Prices"]["Umpire"]),
            Number(server["Prices"]["EmojiPack"]),
            Number(server["Prices"]["Dice"]),
            [.. packs.Select(pack => Number(pack["Cash"]))],
            [.. packs.Select(pack => Number(pack["Price"]))],
            Numbers(stakes["EntryCash"]),
            Number(stakes["EntryGold"]),
            Numbers(stakes["Prizes"]),
            Number(energy["Tries"]),
            Number(energy["ExtraTries"]));
        // The arguments follow the order of the record's parameters. Maintenance "0" is not the
        // "1" at which Gates stops the game. The league fees are joined into text, so 100 and 200
        // become "100|200", the form in which the preferences keep them.
        return new(
            0, "0", "1", "1", "1",
            string.Join('|', Numbers(configuration["LeagueFeesInCash"])),
            string.Join('|', Numbers(configuration["LeagueFeesInGold"])),
            Number(configuration["PingLimit"]),
            Number(configuration["WorldCupFeeInCash"]),
            Number(configuration["WorldCupFeeInGold"]),
            Number(configuration["WelcomeCash"]),
            Number(configuration["WelcomeGold"]),
            tariff);

        // Strict on purpose of use: a shipped value has no further fallback, so a missing one
        // throws rather than becoming zero.
        static int Number(Json value) => value.Int ?? throw new InvalidDataException($"Not a number: {value}");

        static int[] Numbers(Json list) => [.. list.Items.Select(Number)];
    }

    /// <summary>Null when the text is damaged.</summary>
    public static serverConfigLocal? FromJson(string text)
    {
        try
        {
            // The options on ConfigJson make a missing constructor parameter, or a null in a
            // non-nullable one, throw a JsonException. A cache that lacks a field therefore counts
            // as damaged.
            return JsonSerializer.Deserialize(text, ConfigJson.Default.serverConfigLocal);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, ConfigJson.Default.serverConfigLocal);

    /// <summary>
    /// Single amounts fall back one by one, but lists that belong together are taken or refused
    /// together.
    /// </summary>
    private static Tariff TariffOf(Json file, Tariff shipped)
    {
        var (packCash, packPrices) = (List(file["pack_cash"]), List(file["pack_coin"]));
        // Cash and prices pair up by index, so both lists must be present and equally long. With
        // "100|250" for cash and "5" for prices, the counts are 2 and 1, and both shipped lists
        // stay. A price of zero also refuses the pair.
        var isPacked = packCash?.Count is > 0 && packCash.Count == packPrices?.Count &&
            packPrices.All(price => price > 0);
        var (entry, prizes) = (List(file["entry_cash"]), List(file["prize_cash"]));
        // Both lists must have as many entries as the shipped ones; one wrong length, or a missing
        // list, keeps both shipped lists.
        var isStaked = entry?.Count == shipped.EntryCash.Count && prizes?.Count == shipped.Prizes.Count;
        return new(
            Amount(file["umpire_price"]) ?? shipped.UmpirePrice,
            Amount(file["emoji_price"]) ?? shipped.EmojiPackPrice,
            Amount(file["dice_price"]) ?? shipped.DiePrice,
            isPacked ? packCash! : shipped.PackCash,
            isPacked ? packPrices! : shipped.PackPrices,
            isStaked ? entry! : shipped.EntryCash,
            Amount(file["entry_coin"]) ?? shipped.EntryGold,
            isStaked ? prizes! : shipped.Prizes,
            Amount(file["tries"]) ?? shipped.Tries,
            Amount(file["extra_tries"]) ?? shipped.ExtraTries);

        // Zero is a valid amount; a negative or unreadable one becomes null, which selects the
        // shipped value.
        static int? Amount(Json value) => value.Int is >= 0 and var amount ? amount : null;

        static List<int>? List(Json value)
        {
            var amounts = value.TextOrNull?.Split('|').Select(Json.ParseInt).ToList();
            // One bad entry refuses the whole list, as dropping it would shift the later ones:
            // "10|20" gives 10 and 20, while "10|-5" gives null. A null entry fails the comparison
            // too.
            return amounts?.TrueForAll(amount => amount >= 0) == true
                ? [.. amounts.Select(amount => amount!.Value)]
                : null;
        }
    }
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(serverConfigLocal))]
internal sealed partial class ConfigJson : JsonSerializerContext;
