using System.Text.Json;
using System.Text.Json.Nodes;
using Wicketfold.Game.Tests.Match;
using static Wicketfold.Game.Series.FILE_NAME_QPL;
using static Wicketfold.Game.Tests.Series.Device;

namespace Wicketfold.Game.Tests.Series;

public sealed class SavedFilesTests
{
    private readonly Device device = new();

    [Fact]
    public void A_league_is_saved_in_its_fixed_form()
    {
        var series = device.League(listOfLeague.Ppl);
        series.SaveQPLPurchaseData();
        Play(series, Win);
        series.updateQPLGameInfo(FreshBoard);

        Assert.Equal("""{"qplPurchased":true}""", device.Read("Ppl_7", purchase));
        Assert.StartsWith(
            """{"tiledetails":[{"QPLTeam":"Islamabad_Muharib","showPlayButton":false,"cashReward":200,"""
            + "\"QPL_LadderLockstatus\":2,\"matchName\":\"_1\",\"FinishedMatchText\":\"QUETTA CONQUERORS#12#\"},",
            device.Read("Ppl_7", LadderTile_Info));
        Assert.EndsWith(
            ""","matchName":"<gf>","FinishedMatchText":"INDIA#20#"}],"QPLTeam":"Quetta_Conquerors"}""",
            device.Read("Ppl_7", LadderTile_Info));

        var board = JsonNode.Parse(device.Read("Ppl_7", game_Info)!)!.AsObject();
        Assert.Equal(
            "player1TileID player1TileColID player2TileID player2TileColID currentPlayer wicketLost centerBaseEntered "
            + "HomeTriangleRuns PlayerToken_UniqueID.uniqueID PlayerToken_Inplay.inPlay PlayerToken_isKicked.isKicked "
            + "PlayerToken_CurrentTile.currentTile PlayerToken_TilePos.tilePos PlayerToken_stepsMoved.stepsMoved "
            + "PlayerToken_atHomeTriangle.atHomeTriangle turnsRemaining Player0FirstTurn Player1FirstTurn playerRuns "
            + "remainingBatsman botUmpireIndex",
            string.Join(' ', board.Select(field =>
                field.Value is JsonArray and [JsonObject seat, _] ? $"{field.Key}.{seat.Single().Key}" : field.Key)));
        Assert.Equal(Enumerable.Repeat(-1, 52), board["player1TileID"]!.AsArray().GetValues<int>());
    }

    [Fact]
    public void The_world_cup_is_saved_in_its_fixed_form_and_with_no_user_in_a_bare_folder()
    {
        device.UserId = "";
        device.AfterQualifier(IntTeamNames.India, Win);

        Assert.Contains("\"matchName\":\"362 #7\"", device.Read("WorldCup", LadderTile_Info));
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
        Board board = new(seats, turns: 7), resumed = new(seats, turns: 12);
        board.Dismiss(seat: 1, batsmen: 2);
        board.Play(board.Stand(0, Boards.Wicket), roll: 2);
        var square = board.Stand(1, Boards.Entry).currentTile!;
        board.Stand(1, Boards.Entry);
        board.Stand(0, 2 * Boards.Quarter);
        board.NextSeat();
        Begin(device.League(listOfLeague.Spl), 0).updateQPLGameInfo(Saved(board));

        var saved = device.League(listOfLeague.Spl).SavedMatch!;
        saved.Board.Restore(resumed);

        Assert.Equal(3, resumed.tileList[square.Index].Occupants.Count());
        Assert.Equal(JsonSerializer.Serialize(Saved(board)), JsonSerializer.Serialize(Saved(resumed)));
        Assert.Equal(3, saved.botUmpireIndex);
    }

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
        var spoilt = device.Read("WorldCup_7", file);

        var worldCup = device.WorldCup();

        Assert.Equal((file != purchase, file != game_Info), (worldCup.IsPaid, worldCup.SavedMatch is not null));
        Assert.NotEqual(spoilt, device.Read("WorldCup_7", file));
        Assert.Equal(Sequel.NextMatch, Play(worldCup, Win).Sequel);
        Assert.Equal(1, device.League(listOfLeague.QPL).SavedLadder!.Played);
    }
}
