namespace Wicketfold.Game.Services;

/// <summary>What a logged-in player can ask of the server about their account. Each ends with a message.</summary>
public sealed class AccountActions(App app)
{
    /// <summary>Raised with the user id of an account that the server has deleted.</summary>
    public event Action<string>? Deleted;

    /// <summary>Signs out, but only once the server has all that is pending.</summary>
    public void Game_Logout()
    {
        if (!app.Ads.RequireInternet())
        {
            app.Loading.Off();
            return;
        }

        Begin();
        app.Sync.User_Sync(response =>
        {
            if (response.isSuccess)
            {
                User_Signout();
            }
            else
            {
                Tell(Txt.AccountTitle, Txt.ServerError);
            }
        });
    }

    public void User_Delete()
    {
        var userId = app.State.UserID;
        Begin();
        Leave("/account/delete", Txt.AccountDeletedTitle, Txt.AccountDeleted, () =>
        {
            app.Analytics.logEvent("Delete_Account");
            app.Sync.reset_PlayerData();
            Deleted?.Invoke(userId);
        });
    }

    /// <param name="sent">Runs when the server has taken it.</param>
    public void submitTheFeedback(string feedBack, Action sent)
    {
        if (!app.Ads.RequireInternet())
        {
            return;
        }

        app.Loading.ShowGenericLoading(true, Txt.SendingFeedback);
        app.Root.Start(app.Server.Post("/feedback/submit", new() { ["feedback"] = feedBack }, response =>
        {
            Tell(Txt.FeedbackTitle, response.IsOk ? Txt.FeedbackSent : Txt.FeedbackFailed);
            if (response.IsOk)
            {
                sent();
            }
        }));
    }

    private void Begin()
    {
        app.Login.Nooftrywebrequest = 0;
        app.Loading.ShowGenericLoading(true, Txt.PleaseWait);
    }

    private void User_Signout() => Leave("/users/logout", Txt.AccountTitle, Txt.SignedOut, null);

    private void Leave(string path, Txt title, Txt message, Action? accepted) =>
        app.Root.Start(app.Server.Get(path, response =>
        {
            if (response.IsOk)
            {
                accepted?.Invoke();
                app.Login.DeleteData_Signout();
                app.ReloadMenu(then: () => Tell(title, message));
            }
            else if (response.IsLoginExpired)
            {
                app.Login.ShowExpired();
            }
            else
            {
                Tell(Txt.AccountTitle, Txt.ServerError);
            }
        }));

    private void Tell(Txt title, Txt message)
    {
        app.Loading.Off();
        app.PopUp.Notice(title, message, Txt.Ok);
    }
}
