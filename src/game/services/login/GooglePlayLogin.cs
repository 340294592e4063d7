namespace Wicketfold.Game.Services;

/// <summary>Where the login stands. Only the login moves it; screens and the adverts watch it.</summary>
public enum LoginState
{
    /// <summary>Nobody is logged in: the login page waits for a button.</summary>
    LoggedOut,

    /// <summary>A handshake that a button or the start began is under way, and the buttons wait for it.</summary>
    SigningIn,

    /// <summary>In on what the device remembers, since the server is out of reach.</summary>
    Offline,

    /// <summary>The server has taken the login, and its synchronisation is on the way.</summary>
    LoggedIn,

    /// <summary>A synchronisation has succeeded since the login; a later start of the menu needs no server.</summary>
    Synchronised,

    /// <summary>The server no longer takes the login token.</summary>
    Expired,

    /// <summary>The last handshake failed with a message, and nobody is in.</summary>
    Failed,
}

/// <summary>Logs the player in: by what the device remembers, or by a button of the login page.</summary>
public sealed class GooglePlayLogin
{
    private const int MostRestarts = 5;

    private readonly App app;
    private readonly StoredLogin stored;
    private readonly FirstLogin firstLogin;
    private Routine? handshake;

    /// <summary>Whether this login began from what the device remembers, rather than at a button.</summary>
    private bool isUserAutologin;
    private bool isLoginPushed;

    public GooglePlayLogin(App app)
    {
        (this.app, stored, firstLogin, Picture) = (app, new(app), new(app), new(app));
        app.Sync.Synchronised += OnSynchronised;
    }

    /// <summary>Raised when the server has accepted a login, as the synchronisation starts.</summary>
    public event Action? Authenticated;

    /// <summary>Raised when the user id is known, with or without the server: time to load that user's files.</summary>
    public event Action? UserLoaded;

    /// <summary>Raised last, when the player is in.</summary>
    public event Action<Route>? LoggedIn;

    /// <summary>Raised when all that belonged to the player has to go.</summary>
    public event Action? SignedOut;

    public enum Logintype : byte
    {
        gp = 1,
        gu,
        al,
        fbi,
        none,
    }

    /// <summary>How the player got in.</summary>
    public enum Route
    {
        Button,
        Automatic,

        /// <summary>From stored data: the server is out of reach, or has been heard already in this run.</summary>
        Offline,
    }

    public Bindable<LoginState> State { get; } = new(LoginState.LoggedOut);
    public Logintype logintype { get; private set; } = Logintype.none;
    public ProfilePicture Picture { get; }
    /// <summary>Whether the login buttons may be pressed: not in a handshake, nor while a new player waits.</summary>
    public bool IsInteractable => State.Value switch
    {
        LoginState.SigningIn => false,
        LoginState.LoggedIn => !isFirstTimeUser,
        _ => true,
    };
    public bool IsAccountOffered => app.Platform.SignIn.IsOffered;

    /// <summary>True from a registration until the first good synchronisation, which starts the tutorial.</summary>
    public bool isFirstTimeUser { get; private set; }

    /// <summary>Whether a synchronisation has succeeded since the login.</summary>
    public bool initialserversync => State.Value == LoginState.Synchronised;

    /// <summary>Automatic restarts since the player last did something.</summary>
    internal int Nooftrywebrequest { get; set; }

    private bool IsShakingHands => handshake?.IsRunning == true;

    /// <summary>Runs at every start of the menu.</summary>
    public void Start()
    {
        if (new Gates(app).Pass())
        {
            initLogin();
        }
    }

    /// <summary>A button of the login page: the account's, or the guest's.</summary>
    public void Game_Login(Logintype type)
    {
        if (!app.Ads.RequireInternet())
        {
            LoginInteractable(true);
            return;
        }

        LoginInteractable(false);
        app.Loading.ShowGenericLoading(true, Txt.PleaseWait, BGstate: false);
        (Nooftrywebrequest, isUserAutologin) = (0, false);
        if (type == Logintype.gp)
        {
            app.Root.Start(new AccountSignInFlow(app).Activate_GoogleLogin(OnSignedIn));
        }
        else
        {
            Game_sign(null);
        }

        var identity = Identity.Of(type);
        if (!app.Prefs.HasKey(identity.MarkerKey))
        {
            app.Prefs.SetString(identity.MarkerKey, "1");
            LogLogin(identity);
        }
    }

    /// <summary>Lets the login buttons be pressed, or makes them wait for a handshake.</summary>
    public void LoginInteractable(bool State)
    {
        if (!State)
        {
            this.State.Value = LoginState.SigningIn;
        }
        else if (!IsInteractable)
        {
            this.State.Value = LoginState.LoggedOut;
        }

        app.Loading.Off();
    }

    public void PlayTutorial() => firstLogin.PlayTutorial();

    /// <summary>Says that the server no longer takes the login token, and leads to the login page.</summary>
    public void ShowExpired()
    {
        LoginInteractable(true);
        State.Value = LoginState.Expired;
        app.PopUp.Show(new(PopUpTypes.YES, Txt.SessionExpiredTitle, Txt.SessionExpired)
        {
            yesString = Txt.Ok,
            yesCallBack = UsertoLoginPage,
            isHighPriority = true,
        });
    }

    internal bool TryCountRestart() => Nooftrywebrequest < MostRestarts && ++Nooftrywebrequest > 0;

    /// <summary>Only a guest can be logged in again unasked: an account would need the browser.</summary>
    internal void Reauthenticate()
    {
        if (logintype == Logintype.gu && !IsShakingHands && TryCountRestart())
        {
            Game_sign(null);
        }
    }

    internal void DeleteData_Signout()
    {
        handshake?.Stop();
        (Nooftrywebrequest, isLoginPushed) = (0, false);
        ForgetPlayer();
    }

    private void ForgetPlayer()
    {
        stored.Wipe(logintype == Logintype.none ? null : Identity.Of(logintype));
        logintype = Logintype.none;
        isUserAutologin = isFirstTimeUser = false;
        State.Value = LoginState.LoggedOut;
        Picture.Replace("");
        SignedOut?.Invoke();
    }

    private void UsertoLoginPage()
    {
        DeleteData_Signout();
        app.ReloadMenu();
    }

    private void initLogin()
    {
        stored.getDeviceId();
        LoginInteractable(true);
        var identity = stored.LoadIdentity();
        logintype = identity?.Type ?? Logintype.none;
        isUserAutologin = identity is not null && stored.IsComplete;
        Picture.ShowProfilePic();
        if (identity is null)
        {
            State.Value = LoginState.LoggedOut;
            ShowLoginPage();
            return;
        }

        if (!isLoginPushed)
        {
            LogLogin(identity);
        }

        AllowUserbyInternet();
    }

    private void AllowUserbyInternet()
    {
        var wantsServer = !initialserversync && app.Ads.CheckForInternet();
        if (isUserAutologin)
        {
            stored.GetOfflinePlayerdetails();
            UserLoaded?.Invoke();
        }

        if (wantsServer && logintype == Logintype.gu)
        {
            State.Value = LoginState.SigningIn;
            Game_sign(null);
        }
        else if (!isUserAutologin)
        {
            State.Value = LoginState.LoggedOut;
            ShowLoginPage();
        }
        else if (wantsServer)
        {
            // An account's proof does not outlive its sign-in, so its login token goes on until it is refused.
            ShowLogin();
        }
        else
        {
            Enter(Route.Offline);
        }
    }

    private void OnSignedIn(Account? account)
    {
        if (account is null)
        {
            LoginInteractable(true);
        }
        else
        {
            Game_sign(account);
        }
    }

    private void Game_sign(Account? account)
    {
        if (account is null && !stored.IsDeviceIdKept())
        {
            State.Value = LoginState.Failed;
            app.Loading.Off();
            app.PopUp.Notice(Txt.SignInFailedTitle, Txt.DiskFull, Txt.Ok);
            ShowLoginPage();
            return;
        }

        var steps = new LoginHandshake(app, account);
        handshake?.Stop();
        handshake = app.Root.Start(steps.Game_sign(result =>
        {
            handshake = null;

            // On another server, or one that has lost its database, the same device is another player.
            if (result == HandshakeResult.LoggedIn && stored.IsOfAnotherPlayer(steps.Answer))
            {
                ForgetPlayer();
            }

            isFirstTimeUser |= steps.IsNewPlayer || app.Prefs.HasKey(Keys.OnboardingDue);
            if (result != HandshakeResult.LoggedIn)
            {
                Fail(result, steps.Answer);
                return;
            }

            logintype = account is null ? Logintype.gu : Logintype.gp;
            stored.TakeAnswer(steps.Answer, account);
            Picture.Replace(account?.PictureUrl ?? "");
            ShowLogin();
        }));
    }

    /// <param name="answer">The answer that ended the attempt.</param>
    /// <param name="refusal">What the server said when it turned the synchronisation down.</param>
    private void Fail(HandshakeResult result, ResponseData? answer, string? refusal = null)
    {
        if (result == HandshakeResult.Expired)
        {
            ShowExpired();
        }
        else if (app.Settings.IsDeveloper && !stored.IsComplete)
        {
            LoginInteractable(true);
            logintype = Logintype.fbi;
            stored.hardcodeLogin();
            UserLoaded?.Invoke();
            Enter(Route.Offline);
        }
        else if (result == HandshakeResult.NoAnswer && isUserAutologin && !isFirstTimeUser)
        {
            app.Analytics.logEvent("Game_Login");
            Enter(Route.Offline);
        }
        else
        {
            var isIn = isUserAutologin || initialserversync;
            State.Value = isIn ? (initialserversync ? LoginState.Synchronised : LoginState.Offline) : LoginState.Failed;
            app.Loading.Off();
            Words why = result == HandshakeResult.Refused ? Txt.SignInRefused : Txt.ServerError;
            var cause = answer is null ? null : app.Server.Trouble.Explain(answer, refusal);
            app.PopUp.Notice(Txt.SignInFailedTitle, cause ?? why, Txt.Ok);
            if (!isIn)
            {
                ShowLoginPage();
            }
        }
    }

    private void ShowLogin()
    {
        var isInMenu = app.Scene?.SceneName == SceneName.MainMenu;
        State.Value = LoginState.LoggedIn;
        Authenticated?.Invoke();
        app.Sync.User_Sync(_ =>
        {
            // A new player waits on the login page for this answer.
            if (isFirstTimeUser && !IsShakingHands)
            {
                Fail(HandshakeResult.NoAnswer, app.Sync.LastAnswer, app.Sync.Refusal);
            }
        });
        app.Analytics.logEvent("Game_Login");

        // A slow answer must not reload the files of a match that has begun meanwhile.
        if (isInMenu)
        {
            UserLoaded?.Invoke();
        }

        Enter(isUserAutologin ? Route.Automatic : Route.Button);
    }

    private void Enter(Route route)
    {
        if (route == Route.Offline && !initialserversync)
        {
            State.Value = LoginState.Offline;
        }

        if (!isFirstTimeUser && app.Panels.IsOnScreen(PanelType.LOGIN_PAGE))
        {
            app.Panels.HidePanel(PanelType.LOGIN_PAGE, true);
        }

        if (!isFirstTimeUser)
        {
            app.Loading.Off();
        }

        LoggedIn?.Invoke(route);
    }

    private void OnSynchronised()
    {
        (var isNewPlayer, isFirstTimeUser, State.Value) = (isFirstTimeUser, false, LoginState.Synchronised);
        firstLogin.Mark(isNewPlayer);
    }

    private void ShowLoginPage()
    {
        if (!app.Panels.IsOnScreen(PanelType.LOGIN_PAGE))
        {
            app.Panels.ShowPanel(PanelType.LOGIN_PAGE, false);
        }
    }

    private void LogLogin(Identity identity)
    {
        isLoginPushed = true;
        app.Analytics.logEvent(identity.LoginEvent);
    }
}
