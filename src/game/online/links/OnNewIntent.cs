namespace Wicketfold.Game.Online;

/// <summary>Acts on the texts that reach the game from outside: links, room codes and friends' invites.</summary>
public sealed class OnNewIntent
{
    private const string InternalLink = "internalDeepLinkingData";
    private const int ShortestRecord = 5;
    private const string RoomQuery = "RoomId@";

    private readonly App app;
    private string lastIntentData = "";

    public OnNewIntent(App app)
    {
        this.app = app;
        Invite = new PlayInvite(app, rejected: () => lastIntentData = "");
        app.Push.ChallengeReceived += onNewIntent;
        app.Focused += () => app.Menu?.After(0.1f, checkTheAnyNewIntent);
    }

    public bool isFirstTimeCheckDone { get; set; }

    /// <summary>The player came for something, so the daily claim and the promotion keep out of the way.</summary>
    public bool startGameWithIntent { get; private set; }

    internal PlayInvite Invite { get; }

    /// <summary>Takes all that is pending, unless the menu is busy; it then waits for the next call.</summary>
    public void checkTheAnyNewIntent()
    {
        while (IsMenuFree() && app.Platform.Intents.TryDequeue(out var text))
        {
            var (trimmed, link) = (text.Trim(), ShareLink.In(text));
            if (link is not null && !app.Settings.IsOnServer(new Uri(link.Server)))
            {
                Follow(() => ElsewhereNotice(link));
            }
            else if (link is not null || trimmed.StartsWith(RoomQuery, StringComparison.Ordinal))
            {
                onNewCvQueryIntent(link?.Query ?? trimmed);
            }
            else
            {
                onNewIntent(text);
            }
        }
    }

    public void onNewIntent(string data)
    {
        if (data.Length >= ShortestRecord && data != lastIntentData && app.State.isNotificationShow)
        {
            lastIntentData = data;
            processTheIntentData(data);
        }
    }

    /// <summary>Follows a link that the store passed on. The referrer itself is logged elsewhere.</summary>
    public void onNewIntentForInstallReferrer(string data)
    {
        if (data.Split('|') is [_, InternalLink, _, ..] fields)
        {
            onNewIntent(string.Join('|', fields[1..]));
        }
    }

    /// <summary>Opens what the player came for, over the landing page.</summary>
    public void Follow(Action? open)
    {
        startGameWithIntent = true;
        app.Panels.GetPanel<DeeplinkPopup>()?.closeBtn();
        if (open is not null)
        {
            ClearTheWay();
            open();
        }
    }

    /// <summary>A link can come over any screen, and what it opens might lie behind that one.</summary>
    internal void ClearTheWay()
    {
        app.Online.Waiting.Close();
        while (app.Panels.currentPanel is not (PanelType.NONE or PanelType.LANDING_PAGE or PanelType.PROFILE_HEADER)
            && app.Panels.PrevPanel(skipOnBack: true, forceBack: true))
        {
        }
    }

    /// <summary>A room on another server cannot be found here: the player is told where it is, and how to go.</summary>
    private void ElsewhereNotice(ShareLink link)
    {
        var server = link.Server.TrimEnd('/');
        var command = $"{app.Settings.LaunchCommand} --server {server} --open {link.Query}";
        app.Stage.Clipboard.Text = command;
        var room = link.Query.Split('@')[^1];
        app.PopUp.Notice(Txt.RoomElsewhereTitle, Words.With(Txt.RoomElsewhere, room, server, command), Txt.Ok);
    }

    private bool IsMenuFree() =>
        app.Menu is not null && !app.Stage.IsLoadingScene && app.State.UserID != ""
        && app.Panels.currentPanel
            is not (PanelType.LOGIN_PAGE or PanelType.MATCH_MAKING_PANEL or PanelType.WELCOME_BONUS_PANEL);

    private void processTheIntentData(string data)
    {
        switch (data.Split('|'))
        {
            case [InternalLink, var code, .. var rest]
                when Json.ParseInt(code) is { } target && rest.Take(3).All(field => Json.ParseInt(field) is not null):
                Follow(app.Menu is { } menu ? OpenerOf(target, menu) : null);
                break;
            case ["challengedata", "1", var host, var roomCode, ..]:
                Invite.Offer(host, roomCode);
                break;
            case ["ExternalLink", var address, ..] when !address.StartsWith('/'):
                app.Native.OpenURL(address);
                break;
        }
    }

    private Action? OpenerOf(int code, MainMenuManager menu) => code switch
    {
        // This one tells the player itself when there is no connection.
        5 => menu.onClickedPlayWithFriends,
        _ when !app.Ads.CheckForInternet() => null,
        1 => menu.Landing.StorePageButton,
        2 => app.Wheel.OnClickSpinWheel,
        3 => menu.OpenMultiplayerPanelButton,
        4 => menu.StartGameButton,
        6 => () => app.SeriesEntry.OpenQPLPanelButton(),
        _ => null,
    };

    private void onNewCvQueryIntent(string data)
    {
        if (data.Split('@') is ["RoomId", "PWF", { Length: > 0 } code, ..])
        {
            onNewPwfRoomId(code);
        }
    }

    private void onNewPwfRoomId(string code)
    {
        if (app.Panels.GetPanel<PlayWithFriendsPanel>() is { } panel)
        {
            app.Analytics.logEvent("Frnd_Accepted", "Accept_Screen", "acpt_Link_Shared");
            Follow(panel.IsAskingForCode ? () => panel.joinNow(code) : () => panel.onClickedJoinMatchButton(code));
        }
    }
}
