namespace Wicketfold.Game.Match;

/// <summary>Why a seat rolls again.</summary>
public enum ExtraRoll
{
    None,
    Wide,
    NoBall,
    WicketTaken,
    FirstTurn,
}
