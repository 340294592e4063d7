namespace Wicketfold.Game.Services;

/// <summary>Keeps the device's push token, and hands on the challenges that friends send.</summary>
public sealed class PushNotification
{
    private const string TokenKey = "FCM_Token";

    public PushNotification(App app)
    {
        var (push, state) = (app.Platform.Push, app.State);
        state.FCM_Token = app.Prefs.HasKey(TokenKey) ? app.Prefs.GetString(TokenKey) : app.Platform.Device.NewSecret();
        app.Prefs.SetString(TokenKey, state.FCM_Token);
        push.MessageReceived += data => app.Post(() => OnMessageReceived(data));
        app.Login.LoggedIn += _ => push.Listen(state.TOKEN);
        app.Login.SignedOut += () => push.Listen("");
    }

    /// <summary>Raised in a frame, with an intent record.</summary>
    public event Action<string>? ChallengeReceived;

    private void OnMessageReceived(IReadOnlyDictionary<string, string> data)
    {
        if (data.GetValueOrDefault("challengedata") is { } challenge)
        {
            ChallengeReceived?.Invoke(challenge);
        }
    }
}
