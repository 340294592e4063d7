using Microsoft.Extensions.Configuration;

namespace Wicketfold.Server;

/// <summary>
/// The prices, rewards and switches of the "Server" section of the settings. A game that has never reached a server
/// reads the same section of its own copy of the file.
/// </summary>
internal sealed record ServerSettings(
    RemoteConfiguration Configuration,
    Dictionary<string, string> Flags,
    Dictionary<ItemKind, int> Prices,
    CashPack[] CashPacks,
    EnergySettings Energy,
    Reward[] Calendar,
    Reward[] FreeRewards,
    WheelSettings Wheel,
    Stakes Stakes,
    Promotion Promotion,
    Bounds Bounds)
{
    public static ServerSettings From(IConfiguration configuration) =>
        configuration.GetRequiredSection("Server").Get<ServerSettings>()!;

    /// <summary>The games' configuration file, with the prices, stakes and allowances that the server keeps.</summary>
    public Dictionary<string, object> ConfigurationFile()
    {
        var file = Configuration.AsFile();
        file["umpire_price"] = Prices[ItemKind.Umpire];
        file["emoji_price"] = Prices[ItemKind.EmojiPack];
        file["dice_price"] = Prices[ItemKind.Dice];
        file["pack_cash"] = string.Join('|', CashPacks.Select(pack => pack.Cash));
        file["pack_coin"] = string.Join('|', CashPacks.Select(pack => pack.Price));
        file["entry_cash"] = string.Join('|', Stakes.EntryCash);
        file["entry_coin"] = Stakes.EntryGold;
        file["prize_cash"] = string.Join('|', Stakes.Prizes);
        file["tries"] = Energy.Tries;
        file["extra_tries"] = Energy.ExtraTries;
        return file;
    }
}

/// <summary>Cash that the game sells for gold; the server takes the game's word for it.</summary>
internal sealed record CashPack(int Cash, int Price);
