namespace Wicketfold.Game.Series;

/// <summary>Where the player's World Cup stands. Each stage says what moves it on.</summary>
public enum WorldCupStage : byte
{
    /// <summary>No series. Paying the fee moves it on.</summary>
    None,

    /// <summary>Paid, and no match saved yet. The first saved turn of the first match moves it on.</summary>
    Paid,

    /// <summary>Qualifier matches are left. A win or a tie is entered at once; a loss waits to be entered.</summary>
    Qualifier,

    /// <summary>A qualifier match lost and in no table yet. A retry takes it back; leaving, or the next start,
    /// enters it.</summary>
    LossPending,

    /// <summary>The player has a match in the bracket. A loss ends the cup; a won final wipes the series.</summary>
    Knockout,

    /// <summary>The qualifier is over outside the top four. A bought slot leads to the knockout; declining it
    /// wipes the series at the next start.</summary>
    NotQualified,

    /// <summary>A knockout match lost. A retry takes it back; leaving, or the next start, wipes the series.</summary>
    KnockedOut,
}

public static class WorldCupStages
{
    public static bool IsQualifierOver(this WorldCupStage stage) =>
        stage is WorldCupStage.Knockout or WorldCupStage.NotQualified or WorldCupStage.KnockedOut;
}
