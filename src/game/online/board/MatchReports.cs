using System.Globalization;
using Wicketfold.Rooms;
using static Wicketfold.Game.Online.CustomRoomProperties;

namespace Wicketfold.Game.Online;

/// <summary>Tells the game server of a match: its start, which takes the fees, and its end, which pays.</summary>
internal sealed class MatchReports(App app, MultiplayerManager online, OnlineMatch match)
{
    private const int EndAttempts = 12;

    /// <summary>Long enough for a board that froze at the end to come back and report.</summary>
    private const int PendingChecks = 150;
    private const float PendingSeconds = 2;

    private bool roomHasId;

    private IReadOnlyList<RoomPlayer> Players => match.Seats.Players;
    private Properties Room => match.Store.Room;

    public void Start()
    {
        app.State.MatchID = NoMatchId;
        match.Store.SetPlayerSeat(match.Seats.Local);
        match.Scene.Start(ReportTheStart());
    }

    public void Handle(Notice notice)
    {
        if (notice is JoinedRoom)
        {
            match.Store.SetPlayerSeat(match.Seats.Local);
        }

        var news = notice switch
        {
            PropertiesChanged { From.IsMaster: true } update => update.Changes,
            JoinedRoom joined => joined.Properties,
            _ => null,
        };
        if (news?.Value<int>(RoomProperty.MatchId) is > 0 and var id)
        {
            (app.State.MatchID, roomHasId) = (id, true);
        }
    }

    public string ScoreOf(int seat) => $"{Players[seat].UserId}|{match.Scene.Board.playerList[seat].RunsScored}";

    /// <summary>A game that never heard the match's id names the match by its room and its number.</summary>
    public void SendMatchEndServerCall(int pos, bool isTie, byte tieCount)
    {
        var form = new Dictionary<string, string>
        {
            ["match_id"] = Text(app.State.MatchID),
            ["position"] = Text(isTie ? 1 : pos),
            ["ist"] = isTie ? "1" : "0",
            ["tc"] = Text(tieCount),
            ["disconnectedPlayerFlag"] = match.Master.PlayerDisconnected ? "1" : "0",
            ["playersAndScore"] = GetPlayersAndScore(),
            ["botsAndScore"] = GetBotsAndScore(),
            ["emojiPack"] = Text(app.State.currentEmojiSelectedIndex),
            ["emojiUsed"] = Text(online.EmojiUsedCount),
            ["roomid"] = match.RoomName,
            ["mno"] = Text(match.Store.MatchNumber),
        };
        if (match.Master.PlayerDisconnected)
        {
            form["disconnectedScore"] = Room.Text(RoomProperty.DisconnectedScore) ?? "";
        }

        // The answer must be heard even if the player has left the board by then.
        int? prize = isTie ? match.winningCash / tieCount : pos == 1 ? match.winningCash : null;
        app.Root.Start(ReportTheEnd(form, prize));
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string EntryTypeOf(RoomPlayer player) =>
        Text(player.Properties.Value<int>(RoomProperty.EntryType) is >= 0 and <= 2 and var entry ? entry : 0);

    private string GetPlayersAndScore() => string.Join('*', Players.Select((_, seat) => ScoreOf(seat)));

    private string GetBotsAndScore() => string.Join(
        '*', match.Scene.Board.playerList.Skip(Players.Count).Select((bot, i) => $"BOT{i + 1}|{bot.RunsScored}"));

    /// <summary>Whoever is the master reports until the room has an id. The server charges a match once.</summary>
    private IEnumerator<Wait> ReportTheStart()
    {
        var deadline = app.Clock.RealTime + Timeouts.StartSeating;
        while (!match.isGameOver && !Room.IsSet(RoomProperty.GameOverState) && !roomHasId)
        {
            var isSettled = app.Clock.RealTime > deadline || Entrants().All(match.Store.HasReachedTheBoard);
            if (!isSettled || !match.Master.IsInCharge)
            {
                yield return Wait.Realtime(0.25f);
                continue;
            }

            if (app.Ads.RequireInternet())
            {
                yield return Wait.For(SendMatchStartServerCall());
            }

            yield return Wait.Realtime(Timeouts.ReportRetry);
        }
    }

    /// <summary>A player who was lost on the way to the board has had nothing, and pays nothing.</summary>
    private List<RoomPlayer> Entrants() => [.. Players.Where(player =>
        match.Store.HasReachedTheBoard(player) || match.Client.Room?.Holds(player.ActorNumber) == true)];

    private IEnumerator<Wait> SendMatchStartServerCall()
    {
        var entrants = Entrants();
        var form = new Dictionary<string, string>
        {
            ["roomid"] = match.RoomName,
            ["players"] = string.Join('*', entrants.Select(player => player.UserId)),
            ["dt"] = string.Join('*', entrants.Select(EntryTypeOf)),
            ["mtype"] = Text((int)online.matchType),
            ["ov"] = Text(match.Scene.Description.Overs),
            ["ply"] = Text(entrants.Count),
            ["mno"] = Text(match.Store.MatchNumber),
        };
        return app.Server.Post("/match/start", form, answer =>
        {
            if (answer.IsOk && answer.Data["match_id"].Int is { } id)
            {
                match.Store.SetMatchID(app.State.MatchID = id);
            }
        });
    }

    /// <summary>A prize must not be lost with a request. The server takes a player's report once.</summary>
    /// <remarks>
    /// The server pays once the others' reports agree, so the same report goes again, for a while, as long as the
    /// answer says that the prize is pending.
    /// </remarks>
    private IEnumerator<Wait> ReportTheEnd(Dictionary<string, string> form, int? prize)
    {
        var (token, failures, checks) = (app.State.TOKEN, 0, 0);
        online.KeptEnds.Keep(form);
        while (failures < EndAttempts && app.State.TOKEN == token)
        {
            ResponseData? answer = null;
            if (failures > 0)
            {
                match.Took(RecoveryPath.EndReportRepeated);
            }

            if (failures + checks == 0 ? app.Ads.RequireInternet() : app.Ads.CheckForInternet())
            {
                yield return Wait.For(online.KeptEnds.Send(form, heard => answer = heard));
            }

            if (answer is null)
            {
                failures++;
                yield return Wait.Realtime(Timeouts.ReportRetry);
            }
            else if (answer.IsOk && answer.Data["pending"].Int == 1 && ++checks <= PendingChecks)
            {
                yield return Wait.Realtime(PendingSeconds);
            }
            else
            {
                OnEndAnswered(answer, prize);
                yield break;
            }
        }
    }

    private void OnEndAnswered(ResponseData answer, int? prize)
    {
        var paid = answer.IsOk ? answer.Data["prize"].Int ?? 0 : 0;
        if (paid > 0 && !match.Scene.IsDestroyed)
        {
            match.Scene.UIManager.ShowOnlinePrize(paid);
        }

        if (paid > 0 && prize is { } cash)
        {
            app.Analytics.logEvent("Earn_CashEco", "Earn_Cash_Playonlinewon", cash);
            app.Analytics.logEvent("Game_Economy", "Casheconomy_actions", "Earn_Cash_Playonlinewon");
            app.Analytics.logEvent("Earn_CashEco_Overall", "Earn_Cash_Overall", cash);
            app.Analytics.logEvent("Game_Economy", "Casheconomy_actions", "Earn_Cash_Overall");
        }

        if (match.AllowsRematch && app.State.TotalCash < match.entryCash)
        {
            match.Scene.UIManager.DisableOnlineReplayButtons();
        }

        app.Server.User_Sync();
    }
}
