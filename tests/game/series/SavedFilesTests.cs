/*
 * Pins the JSON that leagues and the world cup write to disk and checks that it reads back. Most
 * tests get a series from the device, play matches, then either compare a file's raw text with a
 * literal or ask the device for the series again and inspect what it loaded. Folder names join the
 * series and the user id, as in Ppl_7, so two series on one device keep separate folders. Spoil
 * damages a file, so it must come after the play that writes the file and before the series is
 * loaded again. Account deletion runs through a whole TestGame instead.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Wicketfold.Game.Tests.Match;
using static Wicketfold.Game.Series.FILE_NAME_QPL;
using static Wicketfold.Game.Tests.Series.Device;

namespace Wicketfold.Game.Tests.Series;

public sealed class SavedFilesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own Device.
    /// </summary>
    private readonly Device device = new();

    [Fact]
    public void A_league_is_saved_in_its_fixed_form()
    {
        var series = device.League(listOfLeague.Ppl);
        series.SaveQPLPurchaseData();
        Play(series, Win);
        series.updateQPLGameInfo(FreshBoard);

        Assert.Equal("""{"qplPurchased":true}""", device.Read("Ppl_7", purchase));
        // The raw text is matched, so property names, their order and the spacing count as much as
        // the values.
        Assert.StartsWith(
            """{"tiledetails":[{"QPLTeam":"Islamabad_Muharib","showPlayButton":false,"cashReward":200,"""
            + "\"QPL_LadderLockstatus\":2,\"matchName\":\"_1\",\"FinishedMatchText\":\"QUETTA CONQUERORS#12#\"},",
            device.Read("Ppl_7", LadderTile_Info));
        // One match has been played, yet the last tile already carries a result text. The chosen
        // team follows the whole list of tiles.
        Assert.EndsWith(
            ""","matchName":"<gf>","FinishedMatchText":"INDIA#20#"}],"QPLTeam":"Quetta_Conquerors"}""",
            device.Read("Ppl_7", LadderTile_Info));

        var board = JsonNode.Parse(device.Read("Ppl_7", game_Info)!)!.AsObject();
        // Names are joined in the order the file holds them, so moving a field fails the test. A
        // two-element array that starts with an object is written as outer.inner, for example
        // PlayerToken_Inplay.inPlay, and Single throws if that object holds more than one
        // property.
        Assert.Equal(
            "player1TileID player1TileColID player2TileID player2TileColID currentPlayer wicketLost centerBaseEntered "
            + "HomeTriangleRuns PlayerToken_UniqueID.uniqueID PlayerToken_Inplay.inPlay PlayerToken_isKicked.isKicked "
            + "PlayerToken_CurrentTile.currentTile PlayerToken_TilePos.tilePos PlayerToken_stepsMoved.stepsMoved "
            + "PlayerToken_atHomeTriangle.atHomeTriangle turnsRemaining Player0FirstTurn Player1FirstTurn playerRuns "
            + "remainingBatsman botUmpireIndex",
            string.Join(' ', board.Select(field =>
                field.Value is JsonArray and [JsonObject seat, _] ? $"{field.Key}.{seat.Single().Key}" : field.Key)));
        // The value -1 marks an empty square, and a fresh board has nobody on its 52 squares.
        Assert.Equal(Enumerable.Repeat(-1, 52), board["player1TileID"]!.AsArray().GetValues<int>());
    }

    [Fact]
    public void The_world_cup_is_saved_in_its_fixed_form_and_with_no_user_in_a_bare_folder()
    {
        // The reads below go to WorldCup, without the _7 suffix that the other cup tests use.
        device.UserId = "";
        device.AfterQualifier(IntTeamNames.India, Win);

        Assert.Contains("\"matchName\":\"362 #7\"", device.Read("WorldCup", LadderTile_Info));
        // Seven wins at 2 points make 14, and 7 x 90 runs make 630. These numbers are stored as
        // strings, so writing them as JSON numbers would break the match.
        Assert.StartsWith(
            """{"pointsDetails":[{"teamName":"India","wins":"7","loss":"0","draw":"0","wickets":"7","runs":"630","""
            + "\"points\":\"14\"},",
            device.Read("WorldCup", points_Table));
        Assert.StartsWith("""{"finalMatchDetails":[{"matchName":"_ #1",""", device.Read("WorldCup", FianlMatch_Table));
        Assert.EndsWith(
            """{"matchName":"<f>","matchResultText":"INDIA#20#","teamNameA":"","teamNameB":"","rewardVictory":"800","""
            + "\"worldcup_LadderLockstatus\":2,\"showPlayButton\":false,\"isTeamAvailableToPlay\":false}]}",
            device.Read("WorldCup", FianlMatch_Table));
    }

    [Fact]
    public void A_board_comes_back_whole_with_a_third_batsman_on_a_safe_square()
    {
        SeatColor[] seats = [SeatColor.YELLOW, SeatColor.GREEN];
        // The receiving board starts with 12 turns against 7, so the comparison at the end fails
        // if Restore leaves the turns alone.
        Board board = new(seats, turns: 7), resumed = new(seats, turns: 12);
        board.Dismiss(seat: 1, batsmen: 2);
        board.Play(board.Stand(0, Boards.Wicket), roll: 2);
        var square = board.Stand(1, Boards.Entry).currentTile!;
        board.Stand(1, Boards.Entry);
        // Two quarters round for seat 0 is the square where seat 1 enters, so this batsman joins
        // the two already there and makes three, from both seats.
        board.Stand(0, 2 * Boards.Quarter);
        // Handing the turn on makes the saved current seat differ from that of a new board.
        board.NextSeat();
        Begin(device.League(listOfLeague.Spl), 0).updateQPLGameInfo(Saved(board));

        var saved = device.League(listOfLeague.Spl).SavedMatch!;
        saved.Board.Restore(resumed);

        Assert.Equal(3, resumed.tileList[square.Index].Occupants.Count());
        // Comparing the saved form of both boards covers the fields that a file holds without
        // listing them.
        Assert.Equal(JsonSerializer.Serialize(Saved(board)), JsonSerializer.Serialize(Saved(resumed)));
        Assert.Equal(3, saved.botUmpireIndex);
    }

    /// <summary>
    /// Saves and reloads the positions of 150 random matches. The seed is fixed so that a refused
    /// board can be reached again, and the message tells how many saves went well before it.
    /// </summary>
    [Fact]
    public void Every_board_that_play_reaches_is_read_back_as_it_was_saved()
    {
        var league = Begin(device.League(listOfLeague.Spl), 0);
        var chance = new Random(7);
        var saves = 0;
        // Played yields the same Board object while it goes on changing it. The sequence is lazy,
        // so the body saves and checks a position before the next turn is played; collecting the
        // boards first would leave repeated references to each match's final state.
        foreach (var board in Enumerable.Range(0, 150).SelectMany(_ => Played(chance)).Prepend(BothAllOut()))
        {
            league.updateQPLGameInfo(Saved(board));
            var read = device.League(listOfLeague.Spl).SavedMatch;
            Assert.True(read?.Board.IsSameAs(BoardSnapshot.Capture(board)), $"Refused after {saves} saves.");
            saves++;
        }

        // The last batsmen meet: one takes the other's wicket, and then his own on the same square.
        static Board BothAllOut()
        {
            var board = new Board([SeatColor.YELLOW, SeatColor.GREEN], QPLgameInfo.Turns);
            board.Dismiss(seat: 0, batsmen: Player.Batsmen);
            board.Dismiss(seat: 1, batsmen: Player.Batsmen);
            board.NextSeat();
            return board;
        }
    }

    /// <summary>Plays a series match with random rolls and the bots' choices, yielding each board it saves.</summary>
    private static IEnumerable<Board> Played(Random chance)
    {
        var board = new Board([SeatColor.YELLOW, SeatColor.GREEN], QPLgameInfo.Turns);
        while (true)
        {
            // The upper bound is exclusive, giving rolls of 1 to 6.
            var roll = chance.Next(1, 7);
            var movable = board.CurrentSeat.MovableTokens(roll);
            var token = movable is [] ? null : BotChoice.CalculateTokenToMove(movable, roll);
            var givenLbw = chance.Next(2) == 1;
            // True means that the same seat rolls again, so nothing is yielded yet. With no
            // movable token the board is asked directly; otherwise Play moves the token and gives
            // the answer.
            if (token is null ? board.CheckIfShouldRollAgain(board.CurrentSeat) : board.Play(token, roll, givenLbw))
            {
                continue;
            }

            var outcome = TurnOutcome.Skip;
            // Passes over seats judged as Skip until one may play or the match ends. The outcome
            // starts as Skip so that the turn is handed on at least once.
            while (outcome == TurnOutcome.Skip)
            {
                board.NextSeat();
                outcome = board.JudgeTurn();
            }

            if (outcome != TurnOutcome.Play)
            {
                yield break;
            }

            yield return board;
        }
    }

    /// <summary>
    /// Once the batsman is kicked, both kinds of series write -1 for his square but differ in the
    /// fields beside it: a league file still has colour 1 and his old square index, while the world
    /// cup file has 0 for both.
    /// </summary>
    [Theory]
    [InlineData("Spl_7", true)]
    [InlineData("WorldCup_7", false)]
    public void Only_a_league_keeps_the_values_that_a_dismissed_batsman_leaves_behind(string folder, bool isKept)
    {
        // The explicit type argument gives the two branches, a league and a world cup, one common
        // type.
        var series = Begin<Tournament>(isKept ? device.League(listOfLeague.Spl) : device.WorldCup(), 0);
        var board = new Board([SeatColor.YELLOW, SeatColor.GREEN], turns: 7);
        var batsman = board.Stand(1, Boards.Entry);
        var square = batsman.currentTile!.Index;
        // The batsman has to be saved while standing first, since this puts into the file the
        // values that the second save keeps or clears.
        series.updateQPLGameInfo(Saved(board));
        board.KickToken(batsman);
        series.updateQPLGameInfo(Saved(board));

        var file = JsonSerializer.Deserialize<QPLgameInfo>(device.Read(folder, game_Info)!)!;

        Assert.Equal((-1, isKept ? 1 : 0), (file.player1TileID[square], file.player1TileColID[square]));
        Assert.Equal(isKept ? square : 0, file.PlayerToken_CurrentTile[1].currentTile[batsman.uniqueID]);
    }

    /// <summary>
    /// A saved number is read as an enum value, so 6 gives Kolkata_Kings. The ten teams run from 0
    /// to 9, so 10 names none and no team comes back.
    /// </summary>
    [Theory]
    [InlineData("6", "Kolkata_Kings")]
    [InlineData("10", null)]
    public void The_indian_league_reads_a_team_that_is_saved_as_its_value(string saved, string? team)
    {
        Play(Begin(device.League(listOfLeague.QPL), (int)QPLTeam.Kolkata_Kings), Win);
        device.Spoil("QPL_7", LadderTile_Info, "Kolkata_Kings", saved);
        // A second team is turned into its number as well, so reading has to convert more than the
        // player's own team.
        device.Spoil("QPL_7", LadderTile_Info, "Gujarat_Giants", "1");

        Assert.Equal(team, device.League(listOfLeague.QPL).SavedLadder?.myTeamIndex);
    }

    [Fact]
    public void Deleting_the_account_removes_its_series_and_nobody_elses()
    {
        using var game = TestGame.LoggedIn();
        string[] folders = [$"Ppl_{game.UserId}", $"WorldCup_{game.UserId}", "Ppl_other"];
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);
        game.App.WorldCup.Skip(team: 0, leads: 5);
        game.App.Files.Write(folders[2], $"{LadderTile_Info}", "{}");
        // Guards the final check: the three ladders must exist before the deletion, or their
        // absence afterwards would prove nothing.
        Assert.Equal(folders, folders.Where(HasLadder));

        game.App.Account.User_Delete();
        game.WaitFor(Txt.AccountDeleted);

        Assert.Equal(["Ppl_other"], folders.Where(HasLadder));

        bool HasLadder(string folder) => game.App.Files.Read(folder, $"{LadderTile_Info}") is not null;
    }

    /// <summary>
    /// Each row changes one file with a regular expression. Some break the JSON or drop an element;
    /// others leave valid JSON that breaks a rule, such as a token in play on tile 52 when squares
    /// run from 0 to 51, a current player 2 in a match of two seats, or Nepal renamed so that India
    /// is listed twice.
    /// </summary>
    [Theory]
    [InlineData(game_Info, "}$", "")]
    [InlineData(game_Info, ".+", "null")]
    [InlineData(game_Info, @"\[-1,", "[")]
    [InlineData(game_Info, @"\[-1,", "[11,")]
    [InlineData(game_Info, @"""inPlay"":\[false", @"""inPlay"":[false,false")]
    [InlineData(game_Info, @"""inPlay"":\[false(.*)""currentTile"":\[0", @"""inPlay"":[true$1""currentTile"":[52")]
    [InlineData(game_Info, @"\{""tilePos"":[^}]*}", "null")]
    [InlineData(game_Info, @"""currentPlayer"":0", @"""currentPlayer"":2")]
    [InlineData(game_Info, @"""botUmpireIndex"":3", @"""botUmpireIndex"":18")]
    [InlineData(LadderTile_Info, "Nepal", "Atlantis")]
    [InlineData(LadderTile_Info, @"\{""QPLTeam""[^}]*},", "")]
    [InlineData(LadderTile_Info, @"""matchName"":""[^""]*""", @"""matchName"":null")]
    [InlineData(points_Table, @"""runs"":""\d+""", @"""runs"":""many""")]
    [InlineData(points_Table, "Nepal", "India")]
    [InlineData(FianlMatch_Table, "England", "Atlantis")]
    [InlineData(FianlMatch_Table, @"""300""", @"""""")]
    [InlineData(purchase, ".+", "{}")]
    public void A_damaged_file_is_set_aside_and_the_series_can_still_be_played(
        FILE_NAME_QPL file, string pattern, string replacement)
    {
        Play(Begin(device.League(listOfLeague.QPL), 0), Win);
        device.AfterQualifier(IntTeamNames.England, Win).updateQPLGameInfo(FreshBoard);
        device.Spoil("WorldCup_7", file, pattern, replacement);
        // Kept so that the check below can tell that loading replaced or removed the damaged text.
        var spoilt = device.Read("WorldCup_7", file);

        var worldCup = device.WorldCup();

        // Damage stays within its own file: payment is lost just for the purchase file, and the
        // saved match just for game_Info.
        Assert.Equal((file != purchase, file != game_Info), (worldCup.IsPaid, worldCup.SavedMatch is not null));
        Assert.NotEqual(spoilt, device.Read("WorldCup_7", file));
        Assert.Equal(Sequel.NextMatch, Play(worldCup, Win).Sequel);
        // The league match played earlier on the same device still counts, so setting aside a cup
        // file does not reach another series.
        Assert.Equal(1, device.League(listOfLeague.QPL).SavedLadder!.Played);
    }
}
