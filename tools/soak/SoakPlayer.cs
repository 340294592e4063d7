using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>One board as one player saw it.</summary>
internal sealed class Sitting(OnlineMatch match, int round)
{
    public OnlineMatch Match => match;

    /// <summary>What the boards of one match have in common; a rematch is the next round.</summary>
    public (string Room, int Round) Key => (match.RoomName, round);

    public Standings? Result { get; set; }
}

/// <summary>Somebody at one of the games: thinks, taps, suffers what befalls them, and notes how it went.</summary>
internal sealed class SoakPlayer(Party party, TestGame game, Random chance)
{
    private const double Patience = 180;
    private const double RematchPatience = 90;

    private Action? recover;
    private double recoverAt;
    private double busyUntil;
    private (int Roll, double At) progress;
    private double? rematchWantedUntil;
    private bool hasLeft;
    private int eventsSeen;
    private (App App, HashSet<RecoveryPath> Noted) pathsSeen = (game.App, []);

    public TestGame Game => game;

    /// <summary>The way to the rooms: simulated, or real sockets through a relay.</summary>
    public ILine Line { get; init; } = game.Platform.Line;
    public App App => game.App;
    public EntryFee Entry { get; init; }
    public (int Cash, int Gold) Purse { get; } = (party.Server.CashOf(game.UserId), party.Server.GoldOf(game.UserId));

    /// <summary>The player's account, which a restarted game may not have signed in to yet.</summary>
    public string UserId { get; } = game.UserId;
    public List<Sitting> Sittings { get; } = [];
    public bool WantsRematch { get; set; }

    /// <summary>Says no when asked for a rematch.</summary>
    public bool DeclinesRematch { get; init; }

    /// <summary>Stays at the end until asked for a rematch, or until it is plain that nobody will ask.</summary>
    public bool AwaitsRematchQuestion { get; set; }

    /// <summary>Has agreed to a rematch, and may have paid for it before the soak saw its board.</summary>
    public bool AgreedToRematch { get; private set; }

    /// <summary>Quit the game at the end screen of a match.</summary>
    public bool LeftAtTheEnd { get; private set; }

    /// <summary>Quits the game as soon as the rematch has been asked for.</summary>
    public bool LeavesAfterAsking { get; init; }

    /// <summary>The ways of recovery that only the soak can see taken.</summary>
    public HashSet<string> PathsTaken { get; } = [];

    /// <summary>Something has happened after which the player need not see the end.</summary>
    public bool IsExcused { get; private set; }

    /// <summary>One mishap at a time, or short ones would add up to a long one.</summary>
    public bool CanSuffer => recover is null
        && party.Seconds > recoverAt + 0.2
        && Line.IsInUse
        && App.Online.isRoomServiceActive()
        && App.Online.Match?.isGameOver != true;

    public bool IsDone => (hasLeft && recover is null) || (recover is null && App.Online.Match switch
    {
        null => App.Online.Client.IsDisconnected && !App.Loading.IsShowing && !App.Stage.IsLoadingScene,
        var match => match.Recovery.HasGivenUp
            || (App.Panels.IsOnScreen(PanelType.GAME_END_PANEL) && !WantsRematch && !AwaitsRematchQuestion),
    });

    public bool IsStuck => !IsDone && party.Seconds - progress.At > Patience && recover is null;

    public void Step()
    {
        if (recover is not null && party.Seconds >= recoverAt)
        {
            recover();
            (recover, progress.At) = (null, party.Seconds);
        }

        if (hasLeft || App.Online.Match is not { } match)
        {
            return;
        }

        Follow(match);
        if (party.Seconds >= busyUntil && !App.IsPaused)
        {
            busyUntil = party.Seconds + (chance.Next(60) == 0 ? 18 : 0) + chance.NextDouble() * 2.5;
            Act();
        }
    }

    /// <summary>What became of the connection since the last look, for the log of a match that fails.</summary>
    public List<string> News()
    {
        var news = new List<string>();
        for (var events = game.Platform.Events; eventsSeen < events.Count; eventsSeen++)
        {
            if (events[eventsSeen] is { Name: "Game_Interrupted" or "Game_Reconnected" } entry)
            {
                news.Add(string.Join(' ', [entry.Name, .. entry.Parameters.Select(parameter => $"{parameter.Value}")]));
            }
        }

        // A game started again takes its ways anew.
        pathsSeen = pathsSeen.App == App ? pathsSeen : (App, []);
        news.AddRange(App.Online.PathsTaken.Where(pathsSeen.Noted.Add).Select(path => $"took {path}"));
        return news;
    }

    public void Suffer(Fault fault)
    {
        var (line, delay) = (Line, Line.Delay);
        IsExcused |= fault.MayCostTheSeat || (fault.Interrupts && App.Online.Match is null);
        recoverAt = party.Seconds + (fault.Mishap == Mishap.LostReport ? 0 : fault.Seconds);
        switch (fault.Mishap)
        {
            case Mishap.Drop or Mishap.SilentDrop:
                line.Cut(silently: fault.Mishap == Mishap.SilentDrop);
                (game.Platform.Http.IsServerDown, game.Platform.Device.IsOnline) = (true, chance.Next(2) == 0);

                // A device that finds itself offline at the end of a resynchronisation gives up, by the rules.
                IsExcused |= !game.Platform.Device.IsOnline && App.Online.Match?.Recovery.IsCovered == true;
                recover = () =>
                {
                    line.Mend();
                    (game.Platform.Http.IsServerDown, game.Platform.Device.IsOnline) = (false, true);
                };
                break;
            case Mishap.Pause or Mishap.Sleep:
                App.Pause();
                party.Frozen.UnionWith(fault.Mishap == Mishap.Sleep ? [game] : []);
                recover = () =>
                {
                    party.Frozen.Remove(game);
                    App.Resume();
                };
                break;
            case Mishap.Freeze:
                if (App.Online.Client.IsMasterClient)
                {
                    PathsTaken.Add(SoakPaths.MasterFroze);
                }

                party.Frozen.Add(game);
                recover = () => party.Frozen.Remove(game);
                break;
            case Mishap.Offline:
                game.Platform.Device.IsOnline = false;
                recover = () => game.Platform.Device.IsOnline = true;
                break;
            case Mishap.Quit:
                hasLeft = true;
                App.Quit();
                break;
            case Mishap.Crash:
                hasLeft = true;
                line.Cut(silently: true);
                App.Quit();
                recover = () =>
                {
                    PathsTaken.UnionWith(App.Online.PathsTaken.Select(path => $"{path}"));
                    line.Mend();
                    game.Restart();
                    PathsTaken.Add(SoakPaths.RestartedAfterCrash);
                };
                break;
            case Mishap.Idle:
                busyUntil = recoverAt;
                break;
            case Mishap.Lag:
                (line.Delay, recover) = (2, () => line.Delay = delay);
                break;
            case Mishap.LostReport:
                game.Platform.Http.DropAnswer("/match/start");
                game.Platform.Http.DropAnswer("/match/end");
                break;
        }
    }

    private void Leave()
    {
        // An answer quicker than the player started the rematch, and may have charged them for it.
        AgreedToRematch |= App.Online.PathsTaken.Contains(RecoveryPath.RematchAccepted);
        (hasLeft, LeftAtTheEnd) = (true, true);
        App.Quit();
    }

    private void Follow(OnlineMatch match)
    {
        if (Sittings.LastOrDefault()?.Match != match)
        {
            var sitting = new Sitting(match, Sittings.Count);
            match.Scene.GameManager.Ended += (standings, _) => sitting.Result = standings;
            WantsRematch &= Sittings.Count == 0;
            AwaitsRematchQuestion &= Sittings.Count == 0;
            Sittings.Add(sitting);
        }

        if (progress.Roll != match.LockStep.diceRollNumber)
        {
            progress = (match.LockStep.diceRollNumber, party.Seconds);
        }
    }

    private void Act()
    {
        if (App.PopUp.Current is { } box)
        {
            App.PopUp.Close();
            var declines = DeclinesRematch && box.message == Txt.RematchQuestion;
            AwaitsRematchQuestion &= box.message != Txt.RematchQuestion;
            AgreedToRematch |= box.message == Txt.RematchQuestion && !declines;
            (declines ? box.noCallBack : box.yesCallBack)?.Invoke();
        }
        else if (!App.Panels.IsOnScreen(PanelType.GAME_END_PANEL))
        {
            game.TapWhatIsOffered();
        }
        else if (AwaitsRematchQuestion)
        {
            rematchWantedUntil ??= party.Seconds + RematchPatience;
            AwaitsRematchQuestion = App.Online.isRoomServiceActive() && party.Seconds < rematchWantedUntil;
        }
        else if (WantsRematch)
        {
            // A request to an opponent who has dropped is never answered.
            rematchWantedUntil ??= party.Seconds + RematchPatience;
            WantsRematch = App.Online.Match!.OpponentPresent && party.Seconds < rematchWantedUntil;
            if (game.CanTap("replay"))
            {
                game.Click(game.Find<Control>("replay").StageBounds.Center);
                AgreedToRematch |= !LeavesAfterAsking;
                if (LeavesAfterAsking)
                {
                    // Long enough for the request to be on its way, too soon for the answer.
                    (recover, recoverAt, IsExcused) = (Leave, party.Seconds + 0.5, true);
                }
            }
        }
    }
}
