namespace Wicketfold.Game.Economy;

/// <summary>The day's free tries against bots. The server counts them; a copy lets a match start at once.</summary>
public sealed class Energy(App app)
{
    public const int DailyTries = 5;

    private const int VideoSwitch = 1;

    public bool OffersVideo => State.AI_DailyEnergyRefilled < State.Tariff.ExtraTries && State.RV_Show[VideoSwitch];

    private CONTROLLER State => app.State;

    /// <summary>Takes a try and shows it draining, or shows that none is left.</summary>
    public void OpenGate()
    {
        if (State.AI_EnergyRemaining <= 0)
        {
            app.Panels.ShowPanel(PanelType.NO_ENERGY);
            return;
        }

        app.Prefs.SetInt(Keys.AI_EnergyRemaining, --State.AI_EnergyRemaining);
        UseOneAITry();
        app.Panels.ShowPanel(PanelType.ENERGY_COUNT);
    }

    public void GetRemainingAITries() => GetRemainingAITries(null);

    /// <param name="answered">Runs after a good answer.</param>
    public void GetRemainingAITries(Action? answered)
    {
        if (app.Ads.CheckForInternet())
        {
            Call("/offlinemodeentry/daily", answered);
        }
    }

    /// <summary>A game left running past the refill logs in no more, so the menu asks for the new tries.</summary>
    public void RefillIfDue(GameScene scene)
    {
        if (scene is MainMenuManager && State.AIRefreshTime > 0 && State.AIRefreshTime <= app.Timer.CurrentTimeStamp())
        {
            GetRemainingAITries();
        }
    }

    public void UseOneAITry() => Call("/offlinemodeentry/claim");

    /// <summary>
    /// Collects the try that a video earned, and spends it on the match that is about to start. The match waits for
    /// the server's word: a try that it did not grant buys nothing.
    /// </summary>
    public void IncreaseAITriesByOne(Action<bool> granted) => CollectVideoTry(isGranted =>
    {
        if (isGranted)
        {
            UseOneAITry();
        }

        granted(isGranted);
    });

    /// <summary>Collects the try that a video earned, and leaves it for the next match to take.</summary>
    public void CollectVideoTry(Action<bool> granted) =>
        Call("/offlinemodeentry/additionalEntryCollect", () => granted(true), () => granted(false));

    private void Call(string path, Action? then = null, Action? failed = null)
    {
        if (!app.Ads.RequireInternet())
        {
            failed?.Invoke();
            return;
        }

        app.Root.Start(app.Server.Get(path, answer =>
        {
            if (answer.IsOk && answer.Data["remaining_entry_allow"].Int is { } tries)
            {
                app.Prefs.SetInt(Keys.AI_EnergyRemaining, State.AI_EnergyRemaining = tries);
                State.AI_DailyEnergyRefilled = answer.Data["additional_entry_allowed_count"].Int ?? 0;
                app.Prefs.SetInt(Keys.AI_DailyEnergyRefilled, State.AI_DailyEnergyRefilled);
                State.AIRefreshTime = app.Timer.CurrentTimeStamp() + (answer.Data["t"].Int ?? 0);
                then?.Invoke();
            }
            else
            {
                failed?.Invoke();
            }
        }));
    }
}
