namespace Wicketfold.Game.Series;

/// <summary>The files of a series, each called by its name here. The last two are the World Cup's.</summary>
public enum FILE_NAME_QPL : byte
{
    game_Info,
    LadderTile_Info,
    purchase,
    points_Table,
    FianlMatch_Table,
}
