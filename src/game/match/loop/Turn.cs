namespace Wicketfold.Game.Match;

/// <summary>Where the turn loop stands. Each value says who moves it on, and nothing else does.</summary>
public enum Turn
{
    /// <summary>Before the first turn: the end of the countdown.</summary>
    NotStarted,

    /// <summary>A turn is due: it begins at the first frame at which no event card is showing.</summary>
    Due,

    /// <summary>The seat's roll: its player or its bot, or the master once the seat is out of time.</summary>
    Roll,

    /// <summary>The die is in the air: its landing.</summary>
    Throwing,

    /// <summary>The seat's choice of a batsman, or word that none can take the roll: as for the roll.</summary>
    Move,

    /// <summary>A batsman walks: the end of his walk.</summary>
    Walking,

    /// <summary>A batsman stands on the LBW square: the master's call.</summary>
    LbwCall,

    /// <summary>The seat's turn is over: the master.</summary>
    Switch,

    /// <summary>The turn passes to the next seat: a moment's pause.</summary>
    Passing,

    /// <summary>The next seat has finished: the master.</summary>
    Skip,

    /// <summary>The board is final: the master's word on the placements.</summary>
    End,

    /// <summary>The match is over.</summary>
    Over,
}
