namespace Wicketfold.Game.Common;

/// <summary>The numbers of the texts; the build checks that both string tables hold just these.</summary>
public enum Txt
{
    SpinWheelTitle = 8,
    RewardTitle = 9,
    StoreTitle = 10,
    Credits = 19,
    Wickets = 25,
    Cash = 38,
    Gold = 40,
    TurnsLeft = 46, // then a blank and the number
    YellowsTurn = 49,
    BluesTurn = 50,
    GreensTurn = 51,
    RedsTurn = 52,
    YourTurn = 53,
    Wicket = 56,
    FinalTurn = 67,
    MatchStartsIn = 69,
    UnlockSpinByVideo = 75,
    UnlockSpinByGold = 76,
    RewardCollected = 78,
    RewardWatch = 79,
    RewardLocked = 80,
    Ok = 90,
    Loading = 93,
    WelcomeTitle = 94,
    WelcomeIntro = 95,
    WelcomeNeeds = 96,
    LoadingVideo = 97,
    WelcomeStorage = 110,
    WelcomeNetwork = 111,
    WelcomeNotifications = 112,
    Equip = 121,
    Equipped = 122,
    DailyRewardTitle = 131,
    RunningShortTitle = 154,
    Select = 157,
    Selected = 158,
    InvitesPending = 162, // after the count and a blank
    SendInvites = 163,
    SignOut = 167,
    DeleteAccount = 168,
    PurchasedTitle = 169,
    Buy = 172,
    SignIn = 173,
    InTwentyOvers = 176,
    CreateMatch = 178,
    RollAgain = 186, // plus the reason of the extra roll, 1 to 4
    RollAgainWide = 187,
    RollAgainNoBall = 188,
    RollAgainWicket = 189,
    RollAgainFirstTurn = 190,
    TurnOfNameEndingInS = 191, // straight after the name
    TurnOfName = 192, // straight after the name
    MatchStarting = 193,
    SecondsLeft = 194, // after the count and a blank
    WaitingForHost = 195,
    IndianLeague = 196, // plus the league's number; then a blank and League
    PakistanLeague = 197,
    AustraliaLeague = 198,
    BangladeshLeague = 199,
    SriLankaLeague = 200,
    League = 201,
    Yes = 212, // answers a question, or closes a notice
    No = 213,
    Cancel = 214,
    NoInternet = 215,
    WatchVideo = 216,
    NoConnectionTitle = 217,
    CheckConnection = 218,
    ConnectionTooSlow = 219,
    MatchServerUnreachable = 220,
    JoinFailed = 221, // then the service's own message
    InviteExpired = 222,
    MaybeLater = 223,
    SpinUnlocked = 224,
    NotEnoughGold = 225,
    ServerError = 226,
    SignInFailedTitle = 227,
    FreeRewardsTitle = 228,
    AccountTitle = 229,
    NotEnoughGoldForUmpire = 230,
    SessionExpired = 231,
    SessionExpiredTitle = 232,
    SignInRefused = 235,
    SignedOut = 236,
    AccountDeletedTitle = 237,
    AccountDeleted = 238,
    HoldOnTitle = 239,
    PurchaseRefused = 240,
    NotEnoughGoldToBuy = 241,
    FeedbackTitle = 242,
    FeedbackSent = 243,
    FeedbackFailed = 244,
    FeedbackTooShort = 245,
    NotEnoughCash = 248,
    IndianLeagueEntry = 249,
    AustraliaLeagueEntry = 250,
    BangladeshLeagueEntry = 251,
    PakistanLeagueEntry = 252,
    SriLankaLeagueEntry = 253,
    CannotAffordSeries = 254,
    DisconnectedTitle = 255,
    RoomSetupFailed = 256,
    NobodyJoined = 257,
    Retry = 258,
    InternetLost = 259,
    ConnectionTimedOut = 260,
    DroppedFromRoom = 261,
    QuitTitle = 262,
    QuitQuestion = 263,
    LeaveMatchQuestion = 264,
    ReplayOnlineQuestion = 265,
    RestartMatchQuestion = 266,
    SignOutQuestion = 269,
    DeleteAccountQuestion = 270,
    EntryFeeTitle = 271,
    EnterByVideo = 272,
    EnterByGold = 273,
    DemoUmpireTitle = 274,
    DemoUmpireOffer = 275,
    RoomCodeFailed = 276,
    RoomCodeFailedTitle = 277,
    EnterRoomCodeFirst = 278,
    BuyCashQuestion = 279,
    ConfirmBuy = 280,
    UnlockTitle = 282,
    UmpireAlreadyOwned = 283,
    BuyEmojiQuestion = 284,
    BuyUmpireQuestion = 285,
    BuyDiceQuestion = 286,
    EmojiPackPurchased = 287,
    MatchInviteTitle = 288,
    Accept = 289,
    Decline = 290,
    AcceptTermsFirst = 291,
    HeadsUpTitle = 292,
    PurchaseSucceeded = 297,
    RewardUnlocked = 321,
    PleaseWait = 322,
    Purchasing = 323,
    SendingFeedback = 324,
    Connecting = 325,
    CreatingRoom = 326,
    SeriesInProgress = 334, // <br> becomes the series' name
    RematchQuestion = 335,
    WorldCupEntry = 339, // <br> becomes a line break
    WorldCupWelcome = 340, // <br> becomes a line break
    Qualified = 341,
    NotQualified = 342,
    NotQualifiedTitle = 343,
    QualifiedTitle = 344,
    WorldCup = 345,
    RematchTitle = 348,
    RematchDeclined = 349,
    OpponentLeft = 350,
    WorldCupWelcomeTitle = 352,
    WicketsLostColumn = 357, // <br> becomes a line break
    TotalRunsColumn = 358, // <br> becomes a line break
    Match = 362, // ends in a blank: the number follows at once
    WonBy = 363, // winner, WonBy, margin, MarginRun or MarginRuns: they bring their own blanks
    MarginRun = 364,
    MarginRuns = 365,
    QuarterFinal = 366,
    SemiFinal = 367,
    GrandFinal = 368,
    MatchResultSuffix = 369, // straight after the match's title
    WorldCupQuarterFinal = 370,
    WorldCupFinal = 371,
    WorldCupSeries = 374,
    FriendsOnline = 384, // after the count and a blank
    WelcomeBonusGreeting = 387, // Greeting, Lead, the amounts and Tail, joined by blanks
    WelcomeBonusLead = 388,
    WelcomeBonusTail = 389,
    WelcomeBonusAnd = 390, // ends in a blank: the gold amount follows at once
    ReconnectFailedTitle = 393,
    ReconnectFailed = 394,
    Day = 395, // then a blank and the number
    Reconnecting = 396,
    AwayTooLong = 397,
    ReconnectedTitle = 398,
    CatchingUp = 399,
    SyncingTitle = 400,
    MatchTied = 401,
    UnstableInternet = 403,
    SlowNetwork = 407,

    // Shell, from 500

    // Menus, from 550

    // Match, from 650

    // Services, from 750

    // Economy, from 850

    // Series, from 950

    // Online, from 1050

    // Friends and chat, from 1150
}
