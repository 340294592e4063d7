namespace Wicketfold.Game.Economy;

/// <summary>The dealings with the server of a reward that comes back each day: fetch, open, collect.</summary>
public abstract class RewardHandler(App app, PanelType panel, Txt title)
{
    private double expiryTime;

    /// <summary>Seconds until the server's day ends.</summary>
    public double TimeLeft => expiryTime - app.Timer.CurrentTimeStamp();

    protected App App => app;

    public void ShowError() => app.PopUp.Notice(title, Txt.ServerError, Txt.Ok);

    /// <summary>Fetches under the overlay, and opens the screen unless the player has moved on meanwhile.</summary>
    /// <param name="path">What to fetch.</param>
    /// <param name="parse">Takes the answer's data, or tells that it is garbled.</param>
    /// <param name="opened">With one, a failure shows nothing.</param>
    /// <param name="timeout">In seconds.</param>
    protected void Open(
        string path, Func<Json, bool> parse, Action? opened = null, int timeout = WebServer_Controller.StandardTimeout)
    {
        if (!(opened is null ? app.Ads.RequireInternet() : app.Ads.CheckForInternet()))
        {
            return;
        }

        app.Loading.On();
        Send(path, null, parse, isGood =>
        {
            app.Loading.Off();
            if (app.Panels.currentPanel is not (PanelType.LANDING_PAGE or PanelType.PROFILE_HEADER))
            {
                return;
            }

            if (isGood)
            {
                app.Panels.ShowPanel(panel, false);
                opened?.Invoke();
            }
            else if (opened is null)
            {
                ShowError();
            }
        }, timeout);
    }

    /// <summary>Gets, or with a form posts. The answer is dropped with the scene.</summary>
    protected void Send(
        string path,
        Dictionary<string, string>? form,
        Func<Json, bool> parse,
        Action<bool> answered,
        int timeout = WebServer_Controller.StandardTimeout,
        Action<ResponseData>? took = null)
    {
        app.Scene!.Start(
            app.Server.RequestToServer(form, path, form is null ? RequestType.Get : RequestType.Post, Take, timeout));

        void Take(ResponseData answer)
        {
            took?.Invoke(answer);
            var isGood = answer.IsOk && parse(answer.Data);
            if (isGood)
            {
                // A list that came already stale would be fetched again and again.
                expiryTime = app.Timer.CurrentTimeStamp() + Math.Max(1, answer.Data["t"].Int ?? 0);
            }

            answered(isGood);
        }
    }
}
