namespace Wicketfold.Game.Match;

/// <summary>What happens when the turn reaches a seat.</summary>
public enum TurnOutcome
{
    Play,

    /// <summary>The seat has no batsman left, while another has.</summary>
    Skip,

    GameOver,

    /// <summary>The seat is the only one that can still play.</summary>
    EarlyGameOver,
}
