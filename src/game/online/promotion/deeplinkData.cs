namespace Wicketfold.Game.Online;

/// <summary>Where a promotion's button leads. Any other number only closes it.</summary>
public enum PromotionAction : byte
{
    None,
    PlayWithFriends,
    League = 3,
    FreeRewards,
    SpinWheel,
    Store,
    PlayOnline,
    Link,
    Purchase,
}

/// <summary>A promotion, as the server describes it.</summary>
/// <param name="sindex">The store's tab, or the kind of item to buy.</param>
/// <param name="pindex">The item to buy.</param>
public sealed record deeplinkData(
    PromotionAction index,
    byte sindex,
    byte pindex,
    string imgURL,
    string eLinkURL,
    string buttonString,
    string headerString,
    string deeplinkVersion,
    string deeplinkID)
{
    /// <summary>The price, when the button buys a cash pack.</summary>
    public int? GoldPriceIn(Tariff tariff) =>
        index == PromotionAction.Purchase && sindex == 0 ? CashPack.In(tariff).ElementAtOrDefault(pindex)?.Price : null;

    /// <summary>Null when it is malformed, or has no action.</summary>
    public static deeplinkData? Parse(Json data, LanguageName language) =>
        (Byte(data["bindex"]), Byte(data["bsindex"]), Byte(data["bpindex"]))
            is (byte action and > 0, { } section, { } item)
            ? new(
                (PromotionAction)action, section, item, data["imageurl"].Text, data["elink"].Text,
                Wording(data, "bLabel", language), Wording(data, "text", language),
                data["dversion"].Text, data["id"].Text)
            : null;

    private static string Wording(Json data, string member, LanguageName language) =>
        language == LanguageName.HINDI && data[$"{member}_hi"].Text is { Length: > 0 } hindi
            ? hindi
            : data[member].Text;

    private static byte? Byte(Json value) =>
        value.Int is int number and >= 0 and <= byte.MaxValue ? (byte)number : null;
}
