using Microsoft.Extensions.Configuration;

namespace Wicketfold.Server;

/// <summary>The prices, rewards and switches of the "Server" section of the settings.</summary>
internal sealed record ServerSettings(
    RemoteConfiguration Configuration,
    Dictionary<string, string> Flags,
    Dictionary<ItemKind, int> Prices,
    EnergySettings Energy,
    Reward[] Calendar,
    Reward[] FreeRewards,
    WheelSettings Wheel,
    Stakes Stakes,
    Promotion Promotion)
{
    public static ServerSettings From(IConfiguration configuration) =>
        configuration.GetRequiredSection("Server").Get<ServerSettings>()!;
}
