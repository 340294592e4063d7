using System.Globalization;
using System.Text.Json.Nodes;

namespace Wicketfold.Game.Services;

/// <summary>Tells the server what the player has earned and spent, and takes back the totals.</summary>
public sealed class PlayerSync(App app)
{
    private readonly JWTHandler signer = new(app.Settings.SigningKey);
    private readonly List<Action<ResponseData>?> waiting = [];
    private string? toldRefusal;

    /// <summary>Raised after every good answer, when its totals have been taken.</summary>
    public event Action? Synchronised;

    /// <summary>Raised with the country of a synchronisation's answer, and whether it is another than before.</summary>
    public event Action<string, bool>? CountryReceived;

    public bool IsRunning { get; private set; }

    /// <summary>Why the server turned the last synchronisation down, if it did. What it sent stays pending.</summary>
    public string? Refusal => LastAnswer is { Status: 400 } answer ? answer.Data["msg"].TextOrNull ?? "" : null;

    /// <summary>The answer to the last synchronisation, which may say why it failed.</summary>
    public ResponseData? LastAnswer { get; private set; }

    private CONTROLLER State => app.State;

    /// <summary>
    /// Sends the pending counters of <see cref="CONTROLLER"/>, to which callers only ever add. One synchronisation
    /// runs at a time, and outlives the scene. When the login has expired there is no answer.
    /// </summary>
    public void User_Sync(Action<ResponseData>? response = null)
    {
        waiting.Add(response);
        SendNext();
    }

    internal void reset_PlayerData() => app.Purse.DiscardPending();

    /// <summary>Takes a received record and stores it. A malformed one changes nothing.</summary>
    internal void Playerstats_Split(string? profiledetails, bool updateFlagDetails)
    {
        if (ProfileDetails.Parse(profiledetails) is not { } record)
        {
            return;
        }

        app.Prefs.SetString(Keys.PlayerStats, record.ToString());
        (State.TotalWins, State.TotalRuns, State.TotalWickets) = (record.Wins, record.Runs, record.Wickets);
        (State.TotalSixes, State.TotalFours, State.TotalMatches) = (record.Sixes, record.Fours, record.Matches);
        if (!app.Prefs.HasKey(Keys.ProfileGender) && record.Gender is "M" or "F")
        {
            app.Prefs.SetString(Keys.ProfileGender, State.Gender = record.Gender);
            app.Login.Picture.ShowProfilePic();
        }

        if (updateFlagDetails && record.Country != "")
        {
            var isNew = record.Country != app.Prefs.GetString(Keys.CountryCode);
            app.Prefs.SetString(Keys.CountryCode, record.Country);
            CountryReceived?.Invoke(record.Country, isNew);
        }
    }

    private void SendNext()
    {
        if (IsRunning || waiting.Count == 0)
        {
            return;
        }

        var (callers, user, token) = (waiting.ToList(), State.UserID, State.TOKEN);
        if (app.Purse.BeginSync() is not { } attempt)
        {
            // Nothing leaves that the disk does not hold; the amounts wait for the next synchronisation.
            waiting.Clear();
            callers.ForEach(caller => app.Stage.Guard(() => caller?.Invoke(new() { isSuccess = false })));
            return;
        }

        var country = app.Prefs.GetString(Keys.CountryCode);
        var call = new HttpCall(app.Settings.Url("/users/sync"), WebServer_Controller.StandardTimeout)
        {
            Headers = { ["token"] = token, ["sync-id"] = attempt.Id },
            Body = ("text/plain", signer.GetJwtToken(Claims(country))),
        };
        waiting.Clear();
        IsRunning = true;
        app.Root.Start(app.Server.Send(call, response =>
        {
            if (user == State.UserID && response.IsLoginExpired && token == State.TOKEN)
            {
                waiting.Clear();
                app.Login.ShowExpired();
            }
            else if (user == State.UserID)
            {
                // A country chosen while the answer was on its way is newer than the one in it.
                app.Stage.Guard(() => Take(response, attempt, country == app.Prefs.GetString(Keys.CountryCode)));
                callers.ForEach(caller => app.Stage.Guard(() => caller?.Invoke(new() { isSuccess = response.IsOk })));
            }

            IsRunning = false;
            SendNext();
        }));
    }

    private void Take(ResponseData response, PendingLedger.Attempt attempt, bool updateFlagDetails)
    {
        LastAnswer = response;
        if (response.IsOk)
        {
            app.Purse.Settle(attempt);
            app.Ads.ApplySwitches(response.Data);
            Playerstats_Split(response.Header("profile_details"), updateFlagDetails);
            Synchronised?.Invoke();
        }
        else if (Refusal is not null)
        {
            TellRefusal(response, Refusal);
        }
        else if (response.Status == 403 && !response.IsLoginExpired)
        {
            app.Login.Reauthenticate();
        }
    }

    /// <summary>A new login would be turned down too, so the player hears why, once; at login if new.</summary>
    private void TellRefusal(ResponseData response, string message)
    {
        if (message != toldRefusal && !app.Login.isFirstTimeUser)
        {
            toldRefusal = message;
            app.Server.Trouble.Explain(response, message);
            var said = message == "" ? (Words)Txt.ServerError : Words.With(Txt.SyncRefused, message);
            app.PopUp.Notice(Txt.SyncRefusedTitle, said, Txt.Ok);
        }
    }

    private JsonObject Claims(string country) => new()
    {
        ["iss"] = "wkf",
        ["sub"] = new JsonObject
        {
            ["profile_details"] = new ProfileDetails(
                State.EarnedWins, State.EarnedRuns, State.EarnedWickets, State.EarnedSixes, State.EarnedFours,
                State.EarnedTotMatches, State.Gender, country).ToString(),
            ["cash"] = (State.EarnedCash - State.SpendCash).ToString(CultureInfo.InvariantCulture),
            ["coins"] = (State.EarnedCoins - State.SpendCoins).ToString(CultureInfo.InvariantCulture),
            ["profile_link"] = app.Login.Picture.Link,
        },
    };
}
