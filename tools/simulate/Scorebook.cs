namespace Wicketfold.Tools;

/// <summary>All that chance decided in a match between bots, and what came of it. An LBW call of 1 is out.</summary>
public sealed record Scorebook(
    IReadOnlyList<string> Colors,
    int Turns,
    IReadOnlyList<int> Rolls,
    IReadOnlyList<int> Lbw,
    IReadOnlyList<int> Runs,
    IReadOnlyList<int> Wickets,
    IReadOnlyList<int> Placements)
{
    private const float LongestTurnSeconds = 300;

    /// <summary>Plays a match on the real board, noting each number as the die shows it.</summary>
    public static Scorebook Play(TestGame game, int seats, int overs)
    {
        var match = game.StartBotsOnly(seats, overs);
        var turns = match.Board.TurnsRemaining;
        List<int> rolls = [], lbw = [];
        Standings? standings = null;
        match.GameManager.Hud.DieSettled += rolls.Add;
        match.GameManager.Ended += (final, _) => standings = final;
        match.GameManager.Walk.Delivered += delivery =>
        {
            if (delivery.Effect == Tile.TileEffect.LBW)
            {
                lbw.Add(delivery.Out is null ? 0 : 1);
            }
        };

        game.WaitUntil(() => standings is not null, turns * LongestTurnSeconds);

        var players = match.Board.playerList;
        return new(
            [.. players.Select(seat => seat.playerColor.ToString())],
            turns,
            rolls,
            lbw,
            [.. players.Select(seat => seat.RunsScored)],
            [.. players.Select(seat => seat.WicketsLost)],
            standings!.Placements);
    }
}
