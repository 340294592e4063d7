using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>Dresses each player's seat as that player asked in the room.</summary>
internal sealed class PlayerLooks(BoardScene scene, RoomSeats seats)
{
    private App App => scene.App;

    /// <summary>Takes the whole room, or an update: a player whose seat moved at the last moment writes late.</summary>
    public void GetPlayersProfileImages(Properties room)
    {
        for (var i = 0; i < seats.Players.Count; i++)
        {
            if (room.Value<int>(RoomProperty.Umpire + i) is not { } umpire)
            {
                continue;
            }

            var (seat, die) = (scene.View.Seats[i], room.Value<int>(RoomProperty.Dice + i));
            seat.Umpire = umpire is >= 0 and < CONTROLLER.UmpireCount ? umpire : 0;
            seat.DiceSelected = die is >= 0 and < CONTROLLER.DiceCount ? die.Value : 0;
            var link = room.Text(RoomProperty.PlayerImage + i) ?? "";
            App.Login.Picture.ShowLinked(scene, link, picture => seat.playerProfPic = picture);
            Download(room.Text(RoomProperty.Flag + i) ?? "", flag => seat.countryFlag = flag);
        }
    }

    /// <summary>The bots count among the guests recently met.</summary>
    public void SetOfflineRecentsList()
    {
        foreach (var bot in scene.Board.playerList.Skip(seats.Players.Count))
        {
            App.State.OfflineRecents = FriendsClient.WithGuestMet(App.State.OfflineRecents, bot.playerName);
            App.Prefs.SetString(Keys.OfflineRecents, App.State.OfflineRecents);
        }
    }

    private void Download(string url, Action<Picture> show)
    {
        if (App.Settings.MayFetchPicture(url))
        {
            scene.Start(App.Server.downloadTexture(url, answer =>
            {
                if (answer.texture is { } picture)
                {
                    show(picture);
                }
            }));
        }
    }
}
