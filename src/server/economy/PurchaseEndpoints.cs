/*
 * Lists which items the player owns and sells the others for gold. The three kinds share Buy,
 * which checks the item and then the balance before it changes the player. Prices are set per
 * kind, not per item.
 */
namespace Wicketfold.Server;

/// <summary>Sells umpires, emoji packs and dice for gold.</summary>
internal sealed class PurchaseEndpoints(ServerSettings settings) : IEndpoints
{
    private const int NotForSale = 6;

    public void Map(Api api)
    {
        api.Get("/purchase/list", List);
        api.Post("/purchase/umpire", call => Buy(call, ItemKind.Umpire));
        api.Post("/purchase/emoji", call => Buy(call, ItemKind.EmojiPack));
        api.Post("/purchase/dice", call => Buy(call, ItemKind.Dice));
        api.Post("/purchase/dice ", call => Buy(call, ItemKind.Dice));
    }

    private static Answer List(Call call)
    {
        return Answer.Ok(new
        {
            umpire_purchase_list = Owned(ItemKind.Umpire, 'u'),
            emoji_purchase_list = Owned(ItemKind.EmojiPack, 'e'),
            dice_purchase_list = Owned(ItemKind.Dice, 'd'),
        });

        Dictionary<string, int> Owned(ItemKind kind, char prefix) => Enumerable.Range(0, kind.Count())
            .ToDictionary(index => $"{prefix}{index}", index => call.Player.Owns(kind, index) ? 1 : 0);
    }

    private Answer Buy(Call call, ItemKind kind)
    {
        var (index, price) = (call.Input.Int("sku"), settings.Prices[kind]);
        // The range is checked before Owns, because a long's shift uses only the low six bits:
        // index 64 would test the bit of item 0.
        if (index < 0 || index >= kind.Count() || call.Player.Owns(kind, index))
        {
            throw new Refused(422, "This item is unknown or already yours.", NotForSale);
        }

        // AddGold stops at zero instead of failing, so without this check 30 gold would buy an
        // item priced at 50.
        if (call.Player.Gold < price)
        {
            throw Refused.TooLittleGold();
        }

        call.Player.AddGold(-price);
        call.Player.Give(kind, index);
        return Answer.Done;
    }
}
