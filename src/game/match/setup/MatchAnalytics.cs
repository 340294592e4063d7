/*
 * Turns the milestones of a match into named analytics events, with the number of overs and often
 * the type of match built into the name. MatchSetup calls Started for each match and, for one in a
 * room, OnlineStarted after it; Completed, ResultShown, PrizePaid and Restarted report what
 * follows. Started and Completed share FOGame, so one instance has to serve the whole match.
 * Everything goes out through the three Log overloads at the end.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Match;

/// <summary>The analytics events of a match.</summary>
public sealed class MatchAnalytics(App app, MatchDescription match)
{
    private const string FirstMatchKey = "Game_FO_Start";

    private bool FOGame;

    private GameType Type => match.Type;
    private int Overs => match.Overs;
    /// <summary>
    /// Compared afresh at each call, so a match that runs past the change of date counts as
    /// first-day only at its start.
    /// </summary>
    private bool IsFirstDay => app.Prefs.GetString(Keys.FreshUserDate) == app.Timer.Today;

    /// <summary>What the master logs of a random match's start, or whoever completes the start in its place.</summary>
    public void MasterStarted(int players)
    {
        if (Type == GameType.PlayWithFriend)
        {
            return;
        }

        // Whoever is not a player is a bot: one player in a four-seat match of 5 overs gives 3
        // bots, logged as PO5overs_4players_Bot3start and PO5overs_BotStart_3. With two seats the
        // first name carries no number: PO5overs_2players_Botstart.
        var seats = Type == GameType.MultiPlayer ? 4 : 2;
        var bots = seats - players;
        Log($"Matchstart_{seats}players");
        if (bots > 0)
        {
            Log("BOTAI_Start");
            Log("PlayOnline", "PO_actions", $"PO{Overs}overs_{seats}players_Bot{(seats == 4 ? bots : "")}start");
            Log($"PO{Overs}overs_BotStart_{bots}");
        }
    }

    internal void Started()
    {
        if (IsFirstDay)
        {
            Log("D0_Game_Start");
        }

        // The stored key makes this happen once per set of preferences. It comes before the
        // tutorial check, so a tutorial uses it up.
        if (!app.Prefs.HasKey(FirstMatchKey))
        {
            app.Prefs.SetString(FirstMatchKey, FirstMatchKey);
            Log(FirstMatchKey);
            FOGame = true;
        }

        if (app.State.PlayTutorial || (Type == GameType.SinglePlayer && app.State.AI_EnergyRemaining <= 0))
        {
            return;
        }

        Log("Gamestart");
        LogOffline("Start");
    }

    internal void OnlineStarted(IOnlineMatch online)
    {
        Log($"PO{Overs}overs_Start");
        Log("Playonline_Matchstart");
        if (Type == GameType.PlayWithFriend)
        {
            Log("PWF_Start");
            Log($"PWF{Overs}overs_Start");
            return;
        }

        Log($"PO{Overs}overs_{(Type == GameType.MultiPlayer ? 4 : 2)}players_Start");
        // Only the master logs the bots, or each device in the room would count the same ones
        // again.
        if (online.Link.IsMasterClient)
        {
            MasterStarted(online.Nicknames.Count);
        }

        Log("Playonline_Start");
        FeePaid(online.entryCash);
    }

    internal void Completed()
    {
        if (IsFirstDay)
        {
            Log("D0_Game_Comp");
        }

        if (FOGame)
        {
            Log("Game_FO_Comp");
        }

        if (match.IsOnline)
        {
            Log($"{(Type == GameType.PlayWithFriend ? "PWF" : "PO")}{Overs}overs_Comp");
        }

        LogOffline("Comp");
    }

    internal void ResultShown(bool won)
    {
        Log("Game_Comp");
        if (Type == GameType.SinglePlayer)
        {
            Log($"AI{Overs}overs_{(won ? "Win" : "Lost")}");
        }
    }

    internal void PrizePaid(int cash)
    {
        Log("Earn_CashEco", "Earn_Cash_PlayAIwon", cash);
        Log("Game_Economy", "Casheconomy_actions", "Earn_Cash_PlayAIwon");
    }

    internal void Restarted() => Log(Type switch
    {
        GameType.SinglePlayer => $"AI{Overs}overs_Restart",
        GameType.PassAndPlay => "PNP_Restart",
        _ => $"PO{Overs}overs_Restart",
    });

    /// <summary>
    /// Online and series matches pass through without an event.
    /// </summary>
    private void LogOffline(string step)
    {
        if (Type == GameType.SinglePlayer)
        {
            Log($"AI{Overs}overs_{step}");
        }
        else if (Type == GameType.PassAndPlay)
        {
            Log($"PNP_{step}");
            Log($"PNP{Overs}overs_{step}");
        }
    }

    private void FeePaid(int entryCash)
    {
        // Gold is logged as 1 whatever the tariff, cash as its amount, and any other fee not at
        // all.
        if (match.EntryFee == EntryFee.Gold)
        {
            Log("Spent_CoinEco_Overall", "Spent_Coins_Overall", 1);
            Log("Game_Economy", "Coineconomy_actions", "Spent_Coins_Overall");
        }
        else if (match.EntryFee == EntryFee.Cash)
        {
            Log("Spent_CashEco_Overall", "Spent_Cash_Overall", entryCash);
            Log("Spent_CashEco", "Spent_Cash_Playonlinestart", entryCash);
            Log("Game_Economy", "Casheconomy_actions", "Spent_Cash_Overall");
            Log("Game_Economy", "Casheconomy_actions", "Spent_Cash_Playonlinestart");
        }
    }

    private void Log(string name) => app.Analytics.logEvent(name);

    private void Log(string name, string parameter, string value) => app.Analytics.logEvent(name, parameter, value);

    private void Log(string name, string parameter, int value) => app.Analytics.logEvent(name, parameter, value);
}
