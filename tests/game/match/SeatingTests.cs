/*
 * Checks who sits where when a board is made, online from a room's players and offline from the
 * settings. Describe turns the seats into one string in list order, so a single comparison covers
 * colour, kind of player and who opens.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests.Match;

public sealed class SeatingTests
{
    /// <summary>
    /// Seats left without a player are bots to the master but online players to everyone else.
    /// PlayWithFriend fills no seats: three players get a board of three.
    /// </summary>
    [Theory]
    [InlineData(GameType.TwoPlayer, 2, 1, "GREEN ONLINE, YELLOW HUMAN")]
    [InlineData(GameType.TwoPlayer, 1, 0, "GREEN HUMAN, YELLOW BOT")]
    [InlineData(GameType.MultiPlayer, 2, 0, "RED HUMAN, GREEN ONLINE, BLUE BOT, YELLOW BOT")]
    [InlineData(GameType.MultiPlayer, 2, 1, "RED ONLINE, GREEN HUMAN, BLUE ONLINE, YELLOW ONLINE")]
    [InlineData(GameType.PlayWithFriend, 2, 0, "GREEN HUMAN, YELLOW ONLINE")]
    [InlineData(GameType.PlayWithFriend, 3, 2, "RED ONLINE, GREEN ONLINE, BLUE HUMAN")]
    public void A_room_is_seated_in_order_and_its_master_plays_bots(GameType type, int players, int me, string seats)
    {
        var settings = new GameSettings { gameType = type, playerID = me };

        Assert.Equal(seats, Describe(Seating.Online(settings, players, isMaster: me == 0)));
    }

    [Fact]
    public void The_player_opens_a_series_match_and_either_side_opens_pass_and_play()
    {
        Assert.Equal(["YELLOW HUMAN, GREEN BOT"], Seatings(GameType.QPLseries, PlayerType.BOT));
        Assert.Equal(
            ["GREEN HUMAN, YELLOW HUMAN", "YELLOW HUMAN, GREEN HUMAN"],
            Seatings(GameType.PassAndPlay, PlayerType.HUMAN));

        static IEnumerable<string> Seatings(GameType type, PlayerType green)
        {
            var settings = new GameSettings { gameType = type, playersType = [0, green, 0, PlayerType.HUMAN] };
            // One generator serves all twenty boards; a new one with the same seed for each would
            // repeat a single draw and never show the second order.
            var chance = new Random(1);
            var boards = Enumerable.Range(0, 20).Select(_ => Seating.Offline(settings, tutorial: false, chance));
            return boards.Select(Describe).Distinct().Order();
        }
    }

    private static string Describe(Board board) =>
        string.Join(", ", board.playerList.Select(seat => $"{seat.playerColor} {seat.playerType}"));
}
