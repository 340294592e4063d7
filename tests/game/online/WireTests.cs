/*
 * Pins down the room keys and the report texts that go over the wire. Both tests use one match of
 * four seats, two held by players and two by bots, which the test class sets up anew for each test
 * because xUnit creates a new instance every time. Keys are written out as literals, so renaming a
 * constant in the game cannot slip through.
 */
using System.Net;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Tests.Online;

/// <summary>What other versions of the game and the server rely on, spelled out apart from the constants.</summary>
public sealed class WireTests : IDisposable
{
    private readonly Party party = new Party(2).Meet(GameType.MultiPlayer);

    public void Dispose() => party.Dispose();

    [Fact]
    public void The_room_holds_each_key_with_its_type()
    {
        party.Wait(1);
        var room = party[1].App.Online.Client.Room!.Properties;
        AllAre<double>("RT TurnTimerStartTime");
        AllAre<string>("1UID 2UN 2AURL uniqueID1 EntryType1 playerImageURL1 FlagURL1 name2 name3");
        AllAre<bool>("CustomRoomPropertiesSet botNameSet gameStarted SetGameStarted GameOverState GameInfoUpdated");
        // Some keys contain a comma, so only the space may separate them.
        AllAre<bool>("FirstTurn3 PlayerToken3,uID10inPlay PlayerToken0,uID0isKicked PlayerToken0,uID0atHomeTriangle");
        AllAre<int>("C1 BAT DIF OV GameMode GameTurns GameOvers UmpireSelected1 DiceSelected1 matchID playerCol2");
        AllAre<int>("playerType3 playerTypeAtStart3 diceRollNumber canSync CurrentPlayer TurnsRemaining");
        AllAre<int>("P1TileID0 P2TileID51 wickets3 centerBaseEntered3 HomeTriangleRuns3 PlayerRuns3 RemainingBatsmen3");

        // IsType wants the exact type: an int stored where a double is expected fails, as does a
        // null.
        void AllAre<T>(string keys) => Assert.All(keys.Split(' '), key => Assert.IsType<T>(room[key]));
    }

    [Fact]
    public void The_reports_list_the_players_and_the_bots_in_seat_order()
    {
        party.PlayToTheEnd(party.Games);
        var (first, second) = (party[0].UserId, party[1].UserId);
        var runs = party[0].Match.Board.playerList.Select(seat => seat.RunsScored).ToList();

        // The start names only the two players; the end report below adds the bots from seats 2
        // and 3 with their runs.
        Assert.EndsWith($"&players={first}*{second}&dt=0*0&mtype=1&ov=2&ply=2&mno=0", Sent("/match/start"));
        Assert.EndsWith(
            $"&disconnectedPlayerFlag=0&playersAndScore={first}|{runs[0]}*{second}|{runs[1]}"
            + $"&botsAndScore=BOT1|{runs[2]}*BOT2|{runs[3]}&emojiPack=0&emojiUsed=0"
            + $"&roomid={party[0].App.Online.Match!.RoomName}&mno=0",
            Sent("/match/end"));

        // Single also demands that the report was sent exactly once. Decoding turns escapes such
        // as %7C back into the | that the expected text uses.
        string? Sent(string path) =>
            WebUtility.UrlDecode(party[0].Platform.Http.Calls.Single(call => call.Url.EndsWith(path)).Body?.Text);
    }
}
