namespace Wicketfold.Game.Platform;

/// <summary>The kinds of advert.</summary>
public enum AdvertKind
{
    Banner,
    Interstitial,
    RewardedVideo,
}

/// <summary>Says whether there is an advert to show.</summary>
public interface IAdvertSupply
{
    /// <summary>Never fails: it ends with false when there is none.</summary>
    Task<bool> Load(AdvertKind kind);
}
