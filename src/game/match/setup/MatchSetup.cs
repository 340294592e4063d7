/*
 * Prepares a new board for play in one pass of Run. Every seat first gets a stranger's face and
 * its colour as a name; then either the room's players or the local ones overwrite what is known
 * of them. Only after that is the board redrawn, since a saved series match may have replaced its
 * contents, and the room is told that it is ready. Looks go to the SeatView with the seat's index,
 * while playerName on the board is set only through Name.
 */
namespace Wicketfold.Game.Match;

/// <summary>Dresses the seats, charges an online entry and resumes a saved series match.</summary>
internal sealed class MatchSetup(BoardScene scene)
{
    private static readonly Art Robot = new("avatar-bot");

    private static readonly IReadOnlyList<Art> ProfilePictures =
    [
        Robot, new("board/rival-cap"), new("board/rival-curls"), new("board/rival-glasses"), new("board/rival-turban"),
    ];

    private App App => scene.App;
    private CONTROLLER State => App.State;
    private GameSettings Settings => App.GameSettings;
    private IReadOnlyList<Player> Seats => scene.Board.playerList;

    public void Run()
    {
        Settings.gameStarted = State.EnteredGame = true;
        App.Loading.Off();
        scene.Analytics.Started();
        DressAsStrangers();
        if (scene.Online is { } online)
        {
            SeatRoom(online);
        }
        else
        {
            SeatLocalPlayers();
        }

        scene.GameManager.RefreshTheBoard();
        scene.Online?.OnBoardReady(scene);
        if (scene.Description.Type == GameSettings.GameType.PassAndPlay)
        {
            scene.GameManager.Hud.SetPlayerNameHolderActive(true);
        }
        else if (!State.PlayTutorial)
        {
            App.Ads.RequestBannerAd(BannerType.Strip);
        }
        else
        {
            App.Panels.GetPanel<OnboardingPanel>()?.OpenOnce();
        }
    }

    private SeatView ViewOf(Player seat) => scene.View.Seats[seat.Index];

    /// <summary>Names each seat by its colour, as its banner does; only a bot may wear the robot's face.</summary>
    private void DressAsStrangers()
    {
        // A copy, because Shuffle reorders the array it is given and ProfilePictures is shared by
        // all matches.
        Art[] shuffled = [.. ProfilePictures];
        App.Stage.Cosmetic.Shuffle(shuffled);
        List<Art> faces = [.. shuffled];
        // False sorts before true, so humans choose first. Each face is removed once given, and
        // five faces for four seats leave the last seat two, so First finds one that is not the
        // robot.
        foreach (var seat in Seats.OrderBy(seat => seat.playerType != Player.PlayerTypes.HUMAN))
        {
            var face = faces.First(face => face != Robot || seat.playerType != Player.PlayerTypes.HUMAN);
            faces.Remove(face);
            ViewOf(seat).playerProfPic = face;
            ViewOf(seat).PlayerNameText = seat.playerColor.Name;
        }
    }

    private void SeatRoom(IOnlineMatch online)
    {
        foreach (var seat in Seats)
        {
            // Nicknames run out before the seats in a match with bots: with two of them and four
            // seats, seats 2 and 3 get null here and take a bot's name.
            Name(seat, online.Nicknames.ElementAtOrDefault(seat.Index) ?? online.GetBotName(seat.Index));
        }

        // Changes the label alone; playerName keeps the nickname set in the loop.
        ViewOf(scene.LocalSeat).PlayerNameText = Txt.OwnSeat;
        App.Prefs.SetInt(Keys.GamesPlayedCount, App.Prefs.GetInt(Keys.GamesPlayedCount) + 1);
        scene.Analytics.OnlineStarted(online);

        // The server charges the entry when the master reports the start; until then the fee is only held back.
        switch (scene.Description.EntryFee)
        {
            case GameSettings.EntryFee.Gold:
                online.HoldEntryFee(cash: 0, gold: State.Tariff.EntryGold);
                break;
            case GameSettings.EntryFee.Cash:
                online.HoldEntryFee(online.entryCash, gold: 0);
                break;
        }
    }

    private void SeatLocalPlayers()
    {
        foreach (var seat in Seats)
        {
            var isHuman = seat.playerType == Player.PlayerTypes.HUMAN;
            ViewOf(seat).Umpire = isHuman ? State.UmpireSelected : RandomBoughtUmpire();
            ViewOf(seat).DiceSelected = isHuman ? State.DiceSelected : 0;
        }

        // Pass-and-play takes neither branch and keeps the colour names and faces from
        // DressAsStrangers.
        if (scene.Series is { } series)
        {
            SeatTeams(series);
        }
        else if (scene.Description.Type == GameSettings.GameType.SinglePlayer)
        {
            SeatPlayerAndBots();
        }
    }

    private void SeatPlayerAndBots()
    {
        var mine = ViewOf(scene.LocalSeat);
        mine.PlayerNameText = Txt.OwnSeat;
        mine.playerProfPic = App.Login.Picture.Current;
        // The flag arrives by callback, so do not count on it being set when this method returns.
        App.Flag.Fetch(scene, flag => mine.countryFlag = flag);
        foreach (var seat in Seats.Where(seat => seat != scene.LocalSeat))
        {
            ViewOf(seat).countryFlag = App.Stage.Cosmetic.Pick(Country.All).Flag;
        }
    }

    private void SeatTeams(ISeriesMatch series)
    {
        foreach (var (seat, team) in Seats.Zip([series.MyTeam, series.Opponent]))
        {
            Name(seat, team.Name);
            ViewOf(seat).playerProfPic = team.Picture;
        }

        var opponent = ViewOf(Seats[1]);
        ViewOf(scene.LocalSeat).PlayerNameText = Txt.OwnSeat;
        // Restores only a save that fits this board; otherwise the match starts fresh. The saved
        // umpire replaces the random one SeatLocalPlayers has just given.
        if (series.laodSavedQPLGame() is { } saved && saved.Board.Fits(scene.Board))
        {
            saved.Board.Restore(scene.Board);
            opponent.Umpire = saved.botUmpireIndex;
        }

        scene.GameManager.TurnSwitched += () =>
            series.updateQPLGameInfo(new SavedMatch(BoardSnapshot.Capture(scene.Board), opponent.Umpire));
    }

    private void Name(Player seat, string name) => ViewOf(seat).PlayerNameText = seat.playerName = name;

    /// <summary>
    /// Umpire 0 needs no purchase, so there is always one to pick.
    /// </summary>
    private int RandomBoughtUmpire() => App.Stage.Cosmetic.Pick<int>(
        [.. Enumerable.Range(0, CONTROLLER.UmpireCount).Where(i => i == 0 || State.UmpirePurchased[i] == 1)]);
}
