namespace Wicketfold.Game.Series;

/// <summary>The countries of the World Cup. Even values play in group A, odd ones in group B.</summary>
public enum IntTeamNames : byte
{
    India,
    England,
    South_Africa,
    Pakistan,
    New_Zealand,
    Australia,
    West_Indies,
    Sri_Lanka,
    Bangladesh,
    Afghanistan,
    Zimbabwe,
    Ireland,
    UAE,
    Namibia,
    Scotland,
    Nepal,
}
