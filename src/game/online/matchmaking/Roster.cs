/*
 * Keeps the waiting room's rows and publishes each player's details to the room's properties.
 * WaitingRoom calls it when players enter or leave and when the master's property changes may name
 * bots. Players are appended in order and bots fill the seats after them, so any change of players
 * drops the bots first. Pictures arrive later and are reported through the changed callback.
 */
using System.Globalization;
using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>Who waits in the room: the players in order of joining, then the bots.</summary>
internal sealed class Roster(App app, MultiplayerManager online, Action changed)
{
    private const int ShortestAddress = 11;
    private const int BotNumberGap = 100;

    private readonly List<CvPlayers> entries = [];

    public IReadOnlyList<CvPlayers> playerDetails => entries;

    public void Clear() => entries.Clear();

    public void getAndSetThePlayerDetails(RoomPlayer player, bool isMyDetail)
    {
        var name = player.Properties.Text(RoomProperty.USER_NAME) ?? "";
        var picture = player.Properties.Text(RoomProperty.USER_AVATAR_URL) ?? "";
        // The actor number in front of each key keeps the players' details apart in the one set of
        // room properties.
        online.cvCustomRoomProperties.Write(new()
        {
            [player.ActorNumber + RoomProperty.USER_ID] = player.UserId,
            [player.ActorNumber + RoomProperty.USER_NAME] = name,
            [player.ActorNumber + RoomProperty.USER_AVATAR_URL] = picture,
        });

        var entry = new CvPlayers(player.ActorNumber, player.UserId, name, picture) { isMyDetails = isMyDetail };
        // Removing first keeps a returning player from having two rows, and clears the bots so
        // that the new row follows the last player.
        Remove(entry.actorNumber);
        entries.Add(entry);
        if (picture.Length >= ShortestAddress)
        {
            getPlayersProfileImageFromUrl(entry);
        }

        if (!isMyDetail && online.FriendRoom is not null)
        {
            online.Friends.addInToRoomFriendList(entry.userId, name, picture);
        }
    }

    /// <summary>The bots go too: they were named for seats that have now moved.</summary>
    public void Remove(int actorNumber) => entries.RemoveAll(entry => entry.actorNumber == actorNumber || entry.IsBot);

    public void AddBots(Properties changes)
    {
        // Counting from the present rows means that bots already listed are not added twice.
        for (var seat = entries.Count; seat < online.maxPlayers; seat++)
        {
            if (changes.Text(RoomProperty.BotName + seat) is { } name)
            {
                // Builds on the last row, so there must be one. With last actor 2 and seats 2 and
                // 3 free, the bots get 2 + 2 + 100 = 104 and 104 + 3 + 100 = 207.
                var number = entries[^1].actorNumber + seat + BotNumberGap;
                entries.Add(new CvPlayers(number, seat.ToString(CultureInfo.InvariantCulture), name) { IsBot = true });
            }
        }
    }

    private void getPlayersProfileImageFromUrl(CvPlayers entry)
    {
        if (app.Settings.MayFetchPicture(entry.avatarUrl))
        {
            app.Scene?.Start(app.Server.downloadTexture(entry.avatarUrl, answer =>
            {
                entry.profileImage = answer.texture;
                changed();
            }));
        }
    }
}
