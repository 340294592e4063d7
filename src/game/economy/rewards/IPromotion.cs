namespace Wicketfold.Game.Economy;

/// <summary>The promotional pop-up, which takes its turn when a reward screen closes.</summary>
public interface IPromotion
{
    void checkForDeeplinking();

    void checkAndShowDailyClaimBeforeDeeplink();
}
