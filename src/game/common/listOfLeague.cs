namespace Wicketfold.Game.Common;

/// <summary>The five leagues; indexes every per-league list.</summary>
public enum listOfLeague : byte
{
    QPL,
    Ppl,
    Apl,
    Bpl,
    Spl,
}
