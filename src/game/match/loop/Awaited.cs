namespace Wicketfold.Game.Match;

/// <summary>The decisive action for which the turn loop stands waiting.</summary>
public enum Awaited
{
    /// <summary>The loop is busy: a die is in the air, a batsman walks, or the turn is passing.</summary>
    Nothing,
    Roll,

    /// <summary>The choice of a batsman, or word that none can take the roll.</summary>
    Move,
    LbwCall,
    Switch,
    Skip,
    End,
}
