using System.Globalization;

namespace Wicketfold.Rooms;

/// <summary>Every room, by name and oldest first, and the search among them.</summary>
internal sealed class Lobby
{
    private readonly OrderedDictionary<string, Room> rooms = [];

    public Room? this[string name] => rooms.GetValueOrDefault(name);

    public int Count => rooms.Count;

    public Room Open(string name, RoomOptions options, double now) => rooms[name] = new Room(name, options, now);

    public Room? Find(JoinRandomRoom wanted, string userId) =>
        rooms.Values.FirstOrDefault(room => Fits(room, wanted, userId));

    /// <summary>Whether a search for a random room may take this user to this one.</summary>
    public static bool Fits(Room room, JoinRandomRoom wanted, string userId) =>
        wanted.Filter.Split('=', StringSplitOptions.TrimEntries) is [var column, var number]
        && int.TryParse(number, CultureInfo.InvariantCulture, out var value)
        && room.Options.IsVisible
        && room.Options.Lobby == wanted.Lobby
        && room.Options.MaxPlayers == wanted.MaxPlayers
        && room.Matches(column, value)
        && room.Refuses(userId) is null;

    /// <summary>Ages the rooms, and returns those whose time is up.</summary>
    public List<Room> Sweep(double now)
    {
        var ended = rooms.Values.Where(room => !room.Age(now)).ToList();
        ended.ForEach(room => rooms.Remove(room.Name));
        return ended;
    }
}
