namespace Wicketfold.Game.Series;

// The files know the teams by the names in StoredTeams, not by these.

/// <summary>The teams of the Indian league.</summary>
public enum QPLTeam : byte
{
    Lucknow_Leopards,
    Gujarat_Giants,
    Hyderabad_Heroes,
    Rajastan_Rockers,
    Punjab_Panthers,
    Mumbai_Masters,
    Kolkata_Kings,
    Bangalore_Blasters,
    Chennai_Rajas,
    Delhi_Dashers,
}

/// <summary>The teams of the Pakistan league.</summary>
public enum pakistanTeam : byte
{
    Islamabad_Muharib,
    Karachi_Knights,
    Lahore_Lions,
    Multan_Warriors,
    Peshawar_Jawaans,
    Quetta_Conquerors,
}

/// <summary>The teams of the Australian league.</summary>
public enum AustraliaLeague : byte
{
    Adelaide_Blasters,
    Brisbane_Braves,
    Hobart_Howlers,
    Melbourne_marauders,
    Melbourne_Smashers,
    Perth_Wolverines,
    Sydney_Roos,
    Sydney_Supremes,
}

/// <summary>The teams of the Bangladesh league.</summary>
public enum BangladeshLeague : byte
{
    Barisal_Brawlers,
    Comilla_Conquerors,
    Chittagong_Pirates,
    Dhaka_Destroyers,
    Khulna_Kings,
    Rajshahi_Ravagers,
    Rangpur_Raiders,
    Sylhet_Scythes,
}

/// <summary>The teams of the Sri Lanka league.</summary>
public enum SrilankaLeague : byte
{
    Colombo_Heat,
    Dambulla_Storm,
    Galle_Stars,
    Hambantota_Fires,
    Jaffna_Thunder,
    Kandy_Comets,
    Kurunegala_Boom,
    Moratuwa_Lightening,
    Negombo_Blaze,
    Pallekele_Hurricanes,
}
