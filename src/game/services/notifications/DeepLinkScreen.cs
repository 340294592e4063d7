namespace Wicketfold.Game.Services;

/// <summary>The screen that a tapped notification opens. A notification carries its number.</summary>
public enum DeepLinkScreen : byte
{
    PLAYAGAINSTAI,
    PASSPLAY,
    WICKETFOLD,
    QPL,
    FREEREWARDS,
    SPINWHEEL,
    Store,
    PLAYONLINE,
    None,
    BUYSTOREPRODUCT,
    THREE_DAYS,
    PAKISTAN_LEAGUE,
    SRILANKA_LEAGUE,
    AUSTRALIA_LEAGUE,
    BANGLADESH_LEAGUE,
    PLAY_WITH_FRIENDS,
    DAILY_CLAIM,
    WORLD_T20,
}
