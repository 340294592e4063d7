/*
 * Runs the platform's sign-in as a routine and reports an account, or null, through the callback.
 * A sign-in still unfinished after a second brings up an alert, and the routine then waits until
 * the sign-in completes or the alert is gone.
 */
namespace Wicketfold.Game.Services;

/// <summary>Sends the player to the sign-in service, with a way back should they never finish there.</summary>
internal sealed class AccountSignInFlow(App app)
{
    private const float PauseSeconds = 2;
    private const float SecondsUntilCancel = 1;

    /// <param name="done">Is given null when nobody signed in.</param>
    public IEnumerator<Wait> Activate_GoogleLogin(Action<Account?> done)
    {
        yield return Wait.Realtime(PauseSeconds);
        if (!app.Ads.RequireInternet())
        {
            done(null);
            yield break;
        }

        using var cancel = new CancellationTokenSource();
        var signIn = app.Platform.SignIn.SignIn(cancel.Token);
        ShowProcessing();
        yield return Wait.Realtime(SecondsUntilCancel);
        if (!signIn.IsCompleted)
        {
            app.Loading.Off();
            app.Native.showAlert(Txt.SignIn, Txt.FinishInBrowser, Txt.Cancel);
            yield return Wait.Until(() => signIn.IsCompleted || !app.PopUp.IsPopUpShowing);
            app.PopUp.Close();
            ShowProcessing();
        }

        // Result is read only after success, since it would block on a running task and throw on a
        // failed or cancelled one.
        var account = signIn.IsCompletedSuccessfully ? signIn.Result : null;
        // Ends a sign-in the player has given up; a completed one keeps its outcome.
        cancel.Cancel();
        done(account);
        if (signIn.IsFaulted)
        {
            app.PopUp.Notice(Txt.SignInFailedTitle, Txt.SignInUnreachable, Txt.Ok);
        }
    }

    private void ShowProcessing() => app.Loading.ShowGenericLoading(true, Txt.Processing, BGstate: false);
}
