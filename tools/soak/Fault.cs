namespace Wicketfold.Tools;

/// <summary>What can befall a player.</summary>
internal enum Mishap
{
    Drop,
    SilentDrop,
    Pause,

    /// <summary>The app is told that it goes to the background, and the device then sleeps.</summary>
    Sleep,

    /// <summary>The process stops dead, and hands nothing over first.</summary>
    Freeze,

    /// <summary>The device loses the internet, but the room's connection lives on for a while.</summary>
    Offline,
    Quit,

    /// <summary>The game dies, and the player starts it again after a while.</summary>
    Crash,
    Idle,
    Lag,
    LostReport,
}

/// <summary>What the victim's board is doing when a fault strikes.</summary>
internal enum Moment
{
    Any,
    Launch,
    Start,
    MidRoll,
    MidWalk,
    LbwCall,
    Switch,
    Skip,
    Syncing,
    End,
}

/// <summary>A mishap that strikes at the first such moment after some time: the master, or a given player.</summary>
internal sealed record Fault(Mishap Mishap, Moment Moment, double NotBefore, double Seconds, int? Player)
{
    /// <summary>A fault that follows this one, not before so many seconds after it struck.</summary>
    public Fault? Then { get; init; }

    public static Fault Draw(Random chance, int players, double matchSeconds)
    {
        var mishap = chance.GetItems<Mishap>([.. Enum.GetValues<Mishap>(), Mishap.Drop, Mishap.SilentDrop], 1)[0];
        var moment = chance.GetItems(Enum.GetValues<Moment>(), 1)[0];
        var isLong = chance.Next(4) == 0;
        var (least, most) = (mishap, isLong) switch
        {
            (Mishap.Pause or Mishap.Idle or Mishap.Lag, _) => isLong ? (61, 120) : (0, 59),
            (Mishap.Sleep or Mishap.Freeze, _) => isLong ? (12, 90) : (0, 12),
            _ => isLong ? (12, 45) : (0, 12),
        };
        var isRare = moment is Moment.Launch or Moment.Start or Moment.Syncing or Moment.Skip or Moment.End;
        return new(
            mishap,
            moment,
            isRare ? 0 : chance.NextDouble() * matchSeconds,
            least + chance.NextDouble() * (most - least),
            chance.Next(2) == 0 ? null : chance.Next(players));
    }

    /// <summary>The player is gone for so long that the rules may take their seat.</summary>
    public bool MayCostTheSeat => Mishap switch
    {
        Mishap.Drop or Mishap.SilentDrop or Mishap.Sleep or Mishap.Freeze => Seconds > 12,
        Mishap.Pause => Seconds > 60,
        // A device found offline at the end of a resynchronisation leaves the match, by the rules.
        _ => Mishap is Mishap.Quit or Mishap.Crash or Mishap.Offline,
    };

    /// <summary>The player will have to take the board from the room.</summary>
    public bool Interrupts =>
        Mishap is Mishap.Drop or Mishap.SilentDrop or Mishap.Sleep or Mishap.Freeze or Mishap.Pause;

    public override string ToString() => $"{Mishap} for {Seconds:0.0} s at {Moment}";

    public bool IsDue(App app) => (Moment, app.Scene) switch
    {
        (Moment.Any, _) => true,
        (Moment.Launch, _) => app.Online.Waiting.isGameStarted,
        (Moment.Start, BoardScene) => true,
        (Moment.Syncing, BoardScene) => app.Online.Match!.Recovery.IsCovered,
        (_, BoardScene { GameManager: var game }) => Moment switch
        {
            Moment.MidRoll => game is { diceRolled: true, isMoving: false, Awaits: Awaited.Nothing },
            Moment.MidWalk => game.isMoving,
            Moment.LbwCall => game.Awaits == Awaited.LbwCall,
            Moment.Switch => game.Awaits == Awaited.Switch,
            Moment.Skip => game.Awaits == Awaited.Skip,
            _ => game.Awaits == Awaited.End,
        },
        _ => false,
    };
}
