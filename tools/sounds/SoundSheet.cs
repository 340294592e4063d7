/*
 * Lists the sounds to synthesise and renders each from its own seed. A cue holds a function, so
 * nothing is made until Render calls it with a new Random and hands the result to Mastering with
 * the wanted loudness and loop length. Match and Menu wrap that Random in a new MatchSounds or
 * MenuSounds for each rendering, so cues share no random numbers. SoundsCommand relies on this
 * when it renders them in parallel, because a Random must not be used by several threads at once.
 */
namespace Wicketfold.Tools;

/// <summary>A sound file: its name, how loud it is in LUFS, how it is made and, for a loop, its length.</summary>
public sealed record SoundCue(string Name, double Loudness, Func<Random, Signal> Play, double? LoopSeconds = null)
{
    /// <summary>Seeded by the name, so that a change to one sound leaves every other file as it was.</summary>
    public Signal Render()
    {
        // Worked out by hand because string.GetHashCode differs from one run to the next. "SIX"
        // gives 83, then 83 * 31 + 73 = 2646, then 2646 * 31 + 88 = 82114; longer names may
        // overflow and simply wrap. Renaming a cue therefore changes its random numbers as well as
        // its file name.
        var seed = Name.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));
        return Mastering.Finish(Play(new Random(seed)), Loudness, LoopSeconds);
    }
}

/// <summary>Every sound of the game. The more often one is heard, the softer it is.</summary>
public static class SoundSheet
{
    /// <summary>
    /// The levels are in LUFS, where nearer to zero is louder: Distant lies 14 below Big.
    /// </summary>
    private const double Big = -15;
    private const double Plain = -18;
    private const double Soft = -23;
    private const double Faint = -26;
    private const double Distant = -29;

    /// <summary>
    /// SoundsCommand writes and prints the cues in this order. Names must be unique, since each
    /// becomes a file name and a second cue of the same name would overwrite the first.
    /// </summary>
    public static IReadOnlyList<SoundCue> Cues { get; } =
    [
        Match("DICE_ROTATION", Plain, s => s.Die()),
        Match("PLAYER_ENTRY", Plain, s => s.Entry()),
        Match("SWAP_PLAYER", Soft, s => s.Swap()),
        Match("ENTER_HOME_TRIANGLE", Big, s => s.Home()),
        Match("FOUR", Big, s => s.Four()),
        Match("SIX", Big, s => s.Six()),
        Match("WICKET", Big, s => s.Capture()),
        Match("WINNING", Big, s => s.Victory()),
        Menu("MENU_BUTTON", Soft, s => s.Button()),
        Match("WAITING_MOVE", Soft, s => s.Clock(), MatchSounds.ClockSeconds),
        Match("PLAYER_MOVE", Soft, s => s.Step()),
        Match("LBW_SAFE", Plain, s => s.LbwSafe()),
        Match("LBW_OUT", Big, s => s.LbwOut()),
        Match("NO_BALL", Plain, s => s.NoBall()),
        Match("WIDE_BALL", Plain, s => s.Wide()),
        Match("ONE_RUN", Plain, s => s.Runs(1)),
        Match("TWO_RUN", Plain, s => s.Runs(2)),
        Match("THREE_RUN", Plain, s => s.Runs(3)),
        Match("RUNOUT", Big, s => s.RunOut()),
        Match("WICKET_DISSAPOINT", Big, s => s.Captured()),
        Match("DEFEAT", Plain, s => s.Defeat()),
        Match("DOT_BALL", Soft, s => s.Dot()),
        Match("COUNTDOWN", Big, s => s.Countdown()),
        Match("PLAYER_OUT", Plain, s => s.FlyOff()),
        Match("WICKET_TILE", Big, s => s.Bowled()),
        Match("SAFE_ZONE", Plain, s => s.Safe()),
        new("MENU_TRACK", Plain, chance => new MenuTune(new(chance)).Play(), MenuTune.Seconds),
        Menu("ENERGY_DRAIN", Plain, s => s.Drain()),
        Menu("ENERGY_DRAIN_FINAL", Plain, s => s.LastDrain()),
        Match("PLAYER_WAIT_END_BEEP", Plain, s => s.Hurry(), MatchSounds.ClockSeconds),
        Match("FOUR_NO_STRIKE", Big, s => s.FourCheer()),
        Match("SIX_NO_STRIKE", Big, s => s.SixCheer()),
        Match("IDLE_CROWD", Distant, s => s.IdleCrowd(), MatchSounds.IdleSeconds),
        Match("FINAL_TURN_CROWD", Soft, s => s.FinalTurnCrowd(), MatchSounds.FinalTurnSeconds),
        Match("GAME_OVER_ANIM_SOUND", Big, s => s.GameOver()),
        Match("FINAL_TURN_ANIM_SOUND", Big, s => s.FinalTurn()),
        Match("VICTORY_CROWD_SOUND", Plain, s => s.VictoryCrowd()),
        Match("DEFEAT_CROWD_SOUND", Plain, s => s.DefeatCrowd()),
        Menu("COIN_COLLECT", Plain, s => s.Coins()),
        Menu("CASH_COLLECT", Plain, s => s.Cash()),
        Menu("WHEEL_TICK", Faint, s => s.WheelTick()),
        Menu("WHEEL_SPIN", Plain, s => s.WheelSpin()),
        Menu("WHEEL_WIN", Big, s => s.WheelWin()),
        Menu("WHEEL_TOUGH_LUCK", Plain, s => s.ToughLuck()),
        Menu("WHEEL_LOCK", Soft, s => s.Lock()),
        Menu("WHEEL_UNLOCK", Plain, s => s.Unlock()),
    ];

    private static SoundCue Match(string name, double loudness, Func<MatchSounds, Signal> play, double? loop = null) =>
        new(name, loudness, chance => play(new(new(chance))), loop);

    /// <summary>
    /// Takes no loop length, so its cues are all played once through; the looping MENU_TRACK is
    /// built directly instead.
    /// </summary>
    private static SoundCue Menu(string name, double loudness, Func<MenuSounds, Signal> play) =>
        new(name, loudness, chance => play(new(new(chance))));
}
