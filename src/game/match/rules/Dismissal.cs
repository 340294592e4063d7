namespace Wicketfold.Game.Match;

/// <summary>How a batsman is out.</summary>
public enum Dismissal
{
    Captured,
    RunOutOrCaught,
    LegBefore,
    WicketSquare,
}
