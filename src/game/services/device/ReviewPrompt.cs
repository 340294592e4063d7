/*
 * Decides at each launch whether to open the review dialog, from three stored values: a launch
 * count, the minute from which asking is allowed, and a mark that ends the asking. askForReview
 * updates the first two and hands over to askForReviewNow, where yes and no both store the mark;
 * cancel has no callback, so the schedule runs on.
 */
namespace Wicketfold.Game.Services;

/// <summary>Asks for a review on the store page, now and then, until the player gives one or declines.</summary>
public sealed class ReviewPrompt(App app)
{
    private const string LaunchesKey = "ReviewLaunches";
    private const string DueKey = "ReviewDueMinute";
    private const string SettledKey = "ReviewSettled";
    private const int MinutesPerHour = 60;

    private readonly Prefs prefs = app.Prefs;

    /// <summary>Counts a launch, and asks if enough of them, and enough hours, have gone by.</summary>
    public void askForReview(
        int launchesUntilPrompt, int hoursUntilFirstPrompt, int hoursBetweenPrompts, Words title, Words message)
    {
        var minute = (int)(app.Timer.CurrentUTCTimeStamp() / 60);
        var launches = prefs.GetInt(LaunchesKey) + 1;
        // The fallback is stored below, so the first launch fixes it: at minute 1000 with 24
        // hours, due becomes 2440.
        var due = prefs.GetInt(DueKey, minute + hoursUntilFirstPrompt * MinutesPerHour);
        var asks = !prefs.HasKey(SettledKey) && launches >= launchesUntilPrompt && minute >= due;
        prefs.SetInt(LaunchesKey, launches);
        // Moved on before the dialog opens, so an unanswered one still waits the full interval.
        prefs.SetInt(DueKey, asks ? minute + hoursBetweenPrompts * MinutesPerHour : due);
        if (asks)
        {
            askForReviewNow(title, message);
        }
    }

    public void askForReviewNow(Words title, Words message) =>
        app.PopUp.Show(new(PopUpTypes.YES_NO_CANCEL, title, message)
        {
            yesString = Txt.ReviewNow,
            noString = Txt.ReviewNever,
            cancelString = Txt.ReviewLater,
            yesCallBack = OpenMarket,
            noCallBack = Settle,
            mode = PopUpMode.RESIZE_POPUP,
        });

    public void resetAskForReview() => Array.ForEach([LaunchesKey, DueKey, SettledKey], prefs.DeleteKey);

    private void OpenMarket()
    {
        Settle();
        app.Native.OpenURL(app.Settings.StoreAddress);
    }

    private void Settle() => prefs.SetInt(SettledKey, 1);
}
