namespace Wicketfold.Rooms;

/// <summary>The bounds of the service. A client that breaks one is dropped.</summary>
public static class Limits
{
    /// <summary>A four-seat board snapshot takes about 9 KB.</summary>
    public const int RequestBytes = 16 * 1024;
    public const int TextBytes = 1024;
    public const int Numbers = 64;

    public const int RequestsPerSecond = 50;
    public const int RequestBurst = 200;
    public const int SendQueue = 512;

    public const int Connections = 20_000;
    public const int PlayersInRoom = 8;
    public const int PlayerProperties = 8;
    public const int RoomProperties = 4096;

    /// <summary>What one member may add to a room's properties, so that none can use up another's share.</summary>
    public const int PropertiesEach = 768;
    public const int PropertyBytesEach = 48 * 1024;
    public const int RoomPropertyBytes = 5 * PropertyBytesEach;

    public const int TimeToLiveMs = 120_000;
    public const double RoomLifeSeconds = 12 * 3600;

    /// <summary>Both ends give up on a connection that has been quiet for this long.</summary>
    public const double SilenceSeconds = 8;
}
