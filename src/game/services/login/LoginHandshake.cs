namespace Wicketfold.Game.Services;

/// <summary>How a handshake ended.</summary>
internal enum HandshakeResult
{
    LoggedIn,
    NoAnswer,
    Refused,
    Expired,
}

/// <summary>
/// One run of the steps that turn an identity into a login. Its passing tokens are its own, so that the game's other
/// requests keep the last good one meanwhile.
/// </summary>
/// <param name="account">With none, the player is a guest.</param>
internal sealed class LoginHandshake(App app, Account? account)
{
    private const int MostDetours = 4;

    private Step step = Step.Auth;
    private string token = "";
    private int detours;

    private enum Step
    {
        Auth,
        Register,
        Login,
    }

    /// <summary>Whether the server opened a new account on the way.</summary>
    public bool IsNewPlayer { get; private set; }

    public ResponseData Answer { get; private set; } = new();

    public IEnumerator<Wait> Game_sign(Action<HandshakeResult> done)
    {
        HandshakeResult? result = null;
        while (result is null)
        {
            yield return Wait.For(app.Server.Send(Request(), answer => Answer = answer));
            result = Read(Answer);
        }

        done(result.Value);
    }

    /// <summary>A token goes into a header, where only some characters may stand.</summary>
    private static bool IsToken(string text) => text != "" && text.All(letter => letter is > ' ' and <= '~');

    private HttpCall Request()
    {
        var isAuth = step == Step.Auth;
        if (step == Step.Register)
        {
            // Its answer may be lost, and the account opened all the same: that player is still new.
            app.Prefs.SetString(Keys.OnboardingDue, "1");
            app.Prefs.SaveNow();
        }

        KeyValuePair<string, string?>[] form =
        [
            new("did", isAuth ? app.State.DeviceID : null),
            new("bv", isAuth ? $"{CONTROLLER.CURRENT_VERSION}" : null),
            new("os", isAuth ? CONTROLLER.TargetPlatform : null),
            new("type", account is null ? "gu" : "gp"),
            new("name", isAuth ? null : account?.Name),
            new("uuid", account?.Id),
            new("fcm", app.State.FCM_Token == "" ? null : app.State.FCM_Token),
        ];
        var path = step switch { Step.Auth => "/users/auth", Step.Register => "/users/register", _ => "/users/login" };
        var call = new HttpCall(app.Settings.Url(path), WebServer_Controller.StandardTimeout)
        {
            Body = WebServer_Controller.FormBody(form.Where(field => field.Value is not null)!),
        };
        if (!isAuth)
        {
            call.Headers["token"] = token;
        }

        if (isAuth && account is not null)
        {
            call.Headers["id-token"] = account.IdToken;
        }

        return call;
    }

    /// <returns>Null while there is a further step to take.</returns>
    private HandshakeResult? Read(ResponseData answer) => answer switch
    {
        { Status: null } => HandshakeResult.NoAnswer,
        { IsLoginExpired: true } => HandshakeResult.Expired,
        { IsOk: true } => Accept(answer.Data),
        { Status: 400 or 403, isError: true } when app.Login.TryCountRestart() => GoTo(Step.Auth),
        { Status: 409 } when ++detours <= MostDetours => GoTo(Step.Login),
        { Status: 404, isSuccess: true } when step == Step.Login && ++detours <= MostDetours => GoTo(Step.Register),
        _ => HandshakeResult.Refused,
    };

    private HandshakeResult? Accept(Json data)
    {
        (token, var user) = (data["token"].Text, data["uid"].Text);
        if (!IsToken(token) || user == "")
        {
            return HandshakeResult.NoAnswer;
        }

        IsNewPlayer |= step == Step.Register && data["is_ftu"].Int == 1;
        return step switch
        {
            Step.Auth when user == "false" => GoTo(Step.Register),
            Step.Login => HandshakeResult.LoggedIn,
            _ => GoTo(Step.Login),
        };
    }

    private HandshakeResult? GoTo(Step next)
    {
        step = next;
        return null;
    }
}
