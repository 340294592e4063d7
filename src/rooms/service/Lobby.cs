using System.Globalization;

namespace Wicketfold.Rooms;

/// <summary>The search among the rooms.</summary>
internal static class Lobby
{
    /// <summary>Whether a search for a random room may take this user to this one.</summary>
    public static bool Fits(Room room, JoinRandomRoom wanted, string userId) =>
        wanted.Filter.Split('=', StringSplitOptions.TrimEntries) is [var column, var number]
        && int.TryParse(number, CultureInfo.InvariantCulture, out var value)
        && room.Options.IsVisible
        && room.Options.Lobby == wanted.Lobby
        && room.Options.MaxPlayers == wanted.MaxPlayers
        && room.Matches(column, value)
        && room.Refuses(userId) is null;
}
