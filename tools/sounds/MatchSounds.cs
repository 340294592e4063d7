/*
 * Builds the sounds of play by laying tunes, drums, foley and crowd over each other in time. At
 * gives each part its start in seconds and its level, and Signal.Mix, Hall or a room of its own
 * joins them. Tunes and beats are strings timed by a Score, whose number is the length of one step
 * in seconds. A cue placed by hand must therefore agree with the steps in the string beside it,
 * and a change to one means a change to the other.
 */
namespace Wicketfold.Tools;

/// <summary>What is heard on the board. Every jingle is in D, like the menu's tune.</summary>
internal sealed class MatchSounds(Synth synth)
{
    /// <summary>
    /// Hurry depends on this length too: its tune and its thuds fill 16 steps of 0.125 seconds,
    /// which is 2 seconds, so they end together with the ticks.
    /// </summary>
    public const double ClockSeconds = 2;
    public const double IdleSeconds = 12;
    public const double FinalTurnSeconds = 8;

    private readonly Instruments _band = new(synth);
    private readonly Drums _drums = new(synth);
    private readonly Foley _foley = new(synth);
    private readonly Crowd _crowd = new(synth);
    private readonly Score _quick = new(0.07);
    private readonly Score _march = new(0.125);

    public Signal Die() => synth.Room(_foley.Die(), 0.25, 0.2);

    /// <summary>Brief, because the first step cuts it off after a quarter of a second.</summary>
    public Signal Entry() =>
        Signal.Mix(synth.Whoosh(0.2, 600, 3000).At(0, 0.4), new Score(0.04).Play(_band.Marimba, "D5 A5 D6").At(0));

    public Signal Step() => Signal.Mix(_foley.Pop(440).At(0, 0.7), _foley.Knock(740).At(0, 0.7));

    public Signal Swap() => Signal.Mix(synth.Whoosh(0.16, 900, 2600).At(0, 0.5), _drums.Na().At(0.1));

    public Signal Safe() => Hall(_quick.Play(_band.Chime, "A5 D6+F#6").At(0), _drums.Ge().At(0, 0.4));

    /// <summary>
    /// The chime rests for six steps, 0.42 seconds, and so enters on the marimba's last chord,
    /// which is its seventh step.
    /// </summary>
    public Signal Home() => Hall(
        _quick.Play(_band.Marimba, "D5 F#5 A5 D6 . A5 D6+F#6").At(0),
        _quick.Play(_band.Chime, ".:6 A6").At(0, 0.5),
        _crowd.Applause(1.5).At(0.2, 0.6));

    public Signal Dot() => Hall(_foley.Thud().At(0), _foley.Knock(420).At(0, 0.7), _foley.Thud().At(0.17, 0.35));

    /// <summary>A note for each run, so that the ear can count them.</summary>
    public Signal Runs(int runs) => Signal.Mix(
        _foley.Bat(0.15 * runs).At(0),
        _march.Play(_band.Marimba, string.Join(' ', "D5 F#5 A5".Split(' ')[..runs])).At(0.13, 0.4),
        _crowd.Applause(0.5 + 0.25 * runs).At(0.1, 0.08 * runs));

    public Signal Four() => Signal.Mix(_foley.Bat(0.7).At(0, 1.6), FourCheer().At(0.14));

    /// <summary>
    /// Kept apart from the bat so that the cheer can also be had alone; Four starts it 0.14 seconds
    /// after the hit.
    /// </summary>
    public Signal FourCheer() => Signal.Mix(
        _crowd.Cheer(2).At(0, 0.8),
        Hall(_march.Play(_band.Brass, "A4 A4 D5 F#5+D5:4").At(0, 0.38), _march.Beat(_drums.Boom, "X..X").At(0, 0.35))
            .At(0.1));

    public Signal Six() => Signal.Mix(
        _foley.Bat(1).At(0, 1.8), synth.Whoosh(0.6, 700, 4000).At(0.03, 0.2), SixCheer().At(0.16));

    /// <summary>
    /// The last chord comes after six steps, at 0.75 seconds, where the third boom and the cymbal
    /// meet it.
    /// </summary>
    public Signal SixCheer() => Signal.Mix(
        _crowd.Cheer(2.8).At(0),
        Hall(
            _march.Play(_band.Brass, "A4 D5 F#5 A5+F#5:2 F#5 A5+F#5+D5:6").At(0, 0.34),
            _march.Beat(_drums.Boom, "X..X..X").At(0, 0.4),
            _drums.Cymbal().At(0.75, 0.22)).At(0.15));

    public Signal Wide() => Hall(
        synth.Whoosh(0.3, 3000, 600).At(0, 0.7),
        _march.Play(_band.Pluck, "A4 D5 A5:3").At(0.2),
        _crowd.Gasp(0.9).At(0.1, 0.5));

    public Signal NoBall() => Hall(
        _foley.Whistle(0.1).At(0, 0.35), _foley.Whistle(0.3).At(0.16, 0.35), _crowd.Hey().At(0.42, 0.9));

    public Signal Capture() => Signal.Mix(_foley.Stumps().At(0, 1.3), _crowd.Cheer(2).At(0.15, 0.8));

    public Signal Captured() => Signal.Mix(
        _foley.Stumps().At(0, 1.3),
        _crowd.Groan(1.7).At(0.15, 0.7),
        _march.Play(_band.Wah, "F3:2 D3:6").At(0.45, 0.22));

    /// <summary>
    /// The whoosh lasts 0.14 seconds and the stumps fall at 0.12, so the ball is still heard as it
    /// hits. The crowd needs a moment longer to gasp.
    /// </summary>
    public Signal Bowled() => Signal.Mix(
        synth.Whoosh(0.14, 800, 2500).At(0, 0.4),
        _foley.Stumps().At(0.12, 1.3),
        _drums.Boom().At(0.12, 0.5),
        _crowd.Gasp(1.4).At(0.25, 0.7));

    public Signal RunOut() => Signal.Mix(
        _foley.Thud().At(0, 0.8),
        _foley.Stumps().At(0.13),
        _crowd.Hey().At(0.25, 0.6),
        Dismissal().At(0.45, 0.5));

    public Signal LbwOut() =>
        Signal.Mix(_foley.Thud().At(0), _crowd.Groan(1.5).At(0.2, 0.6), Dismissal().At(0.15, 0.6));

    public Signal LbwSafe() => Hall(
        _foley.Thud().At(0, 0.7),
        _march.Play(_band.Marimba, "A4 D5 F#5+A5").At(0.12, 0.6),
        _crowd.Applause(1.3).At(0.25, 0.6));

    /// <summary>
    /// The thud comes just as the slide ends, so the two figures of 0.55 go together.
    /// </summary>
    public Signal FlyOff() => Hall(_foley.SlideWhistle(0.55, 1300, 380).At(0, 0.4), _foley.Thud().At(0.55));

    /// <summary>
    /// Eight steps share the 2 seconds, so tick and tock take turns every half second. Hurry fills
    /// the steps between and doubles the pace.
    /// </summary>
    public Signal Clock() => synth.Room(TickTock(950, "X...X...", "..X...X."), 0.3, 0.2);

    public Signal Hurry() => synth.Room(
        Signal.Mix(
            TickTock(1250, "X.X.X.X.", ".X.X.X.X").At(0),
            _march.Play(_band.Marimba, "A5:4 A5:4 A5:4 A5:4").At(0, 0.45),
            _march.Beat(_foley.Thud, "Xx..Xx..Xx..Xx..").At(0, 0.4)),
        0.3,
        0.2);

    /// <summary>One stroke for each of the three numbers, and the start on the third second.</summary>
    public Signal Countdown() => Hall(
        new Score(1).Play(_band.Marimba, "A4+A5 A4+A5 A4+A5 D5+D6").At(0, 0.5),
        new Score(1).Beat(_drums.Boom, "XXXX").At(0, 0.6),
        _drums.Roll(8, 0.0625).At(2.5, 0.4),
        _march.Play(_band.Brass, "D4+A4+F#5:4").At(3, 0.28));

    /// <summary>
    /// Eight strokes 0.0625 seconds apart fill the half second before the tune. The long chord
    /// follows five steps later, at 0.5 + 0.625 = 1.125 seconds, together with the cymbal.
    /// </summary>
    public Signal FinalTurn() => Hall(
        _drums.Roll(8, 0.0625).At(0, 0.6),
        _march.Play(_band.Brass, "A3+E4 A3+E4 . C4+G4:2 D4+A4:6").At(0.5, 0.4),
        _march.Beat(_drums.Boom, "Xx.X.X").At(0.5, 0.7),
        _drums.Cymbal().At(1.125, 0.25));

    /// <summary>
    /// Two chords of two steps each put the last one at 0.45 + 0.5 = 0.95 seconds, where the cymbal
    /// is.
    /// </summary>
    public Signal GameOver() => Hall(
        _foley.Whistle(0.35).At(0, 0.25),
        _march.Play(_band.Brass, "G3+D4+B4:2 A3+E4+C#5:2 D4+F#4+D5:7").At(0.45, 0.33),
        _march.Beat(_drums.Boom, "X.X.X").At(0.45, 0.7),
        _drums.Cymbal().At(0.95, 0.25));

    /// <summary>
    /// Both brass lines take 16 steps to reach the last chord, which is 2 seconds; the final boom,
    /// the chime and the cymbal wait for it there. The cheer starts earlier, at 1.1, and swells
    /// beneath the tune.
    /// </summary>
    public Signal Victory() => Signal.Mix(
        Hall(
            _march.Play(_band.Brass, "A4:2 D5 D5:2 E5 F#5:2 G5:3 A5:3 A5 A5 D6+A5:9").At(0, 0.36),
            _march.Play(_band.Brass, "D4+F#4:8 D4+B4:3 E4+C#5:5 D4+F#4+D5:9").At(0, 0.18),
            _march.Beat(_drums.Boom, "X..X..X.X..X..xxX").At(0, 0.55),
            _march.Beat(_drums.Crack, ".xX.Xx.x.xX.XxXX").At(0, 0.3),
            _quick.Play(_band.Chime, "D6 F#6 A6 D7").At(2, 0.2),
            _drums.Cymbal().At(2, 0.3)).At(0),
        _crowd.Cheer(3).At(1.1, 0.55));

    /// <summary>
    /// Three notes of three steps each bring the long last note to 1.125 seconds, and the drum
    /// falls on it.
    /// </summary>
    public Signal Defeat() => Signal.Mix(
        Hall(_march.Play(_band.Wah, "F4:3 E4:3 D#4:3 D4:10").At(0, 0.5), _drums.Ge().At(1.125, 0.4)).At(0),
        _crowd.Groan(2).At(0.3, 0.4));

    public Signal IdleCrowd() => Signal.Mix(
        _crowd.Chatter(IdleSeconds, 1).At(0), _crowd.Applause(3).At(2, 0.2), _crowd.Cheer(4).At(7, 0.2));

    /// <summary>
    /// Each chant is 16 steps of 0.125 seconds, or 2 seconds, which is a quarter of
    /// FinalTurnSeconds. Another length would leave gaps between the bars or make them overlap.
    /// </summary>
    public Signal FinalTurnCrowd() => Signal.Mix([
        _crowd.Chatter(FinalTurnSeconds, 1.5).At(0),
        .. Enumerable.Range(0, 4).Select(bar => Chant().At(bar * FinalTurnSeconds / 4))]);

    public Signal VictoryCrowd() => Signal.Mix(_crowd.Cheer(4).At(0), _crowd.Cheer(3).At(1.6, 0.7));

    public Signal DefeatCrowd() => Signal.Mix(_crowd.Groan(2.6).At(0), _crowd.Applause(2.8).At(1.2, 0.3));

    /// <summary>
    /// Each of the eight clappers is late by one amount, up to 0.04 seconds, for the whole bar, so
    /// they sound like a crowd and still keep time.
    /// </summary>
    private Signal Chant() => synth.Room(
        Signal.Mix([
            _march.Beat(_drums.Boom, "X...X...X.x.X...").At(0, 0.4),
            _march.Beat(_drums.Crack, "..xX..xX..x..xXx").At(0, 0.16),
            .. Enumerable.Range(0, 8).Select(_ =>
                _march.Beat(_drums.Clap, "X...X...X.X.X...").At(synth.Between(0, 0.04), 0.12)),
            _crowd.Hey().At(1.42, 0.6)]),
        1.2,
        0.6);

    private Signal TickTock(double pitch, string ticks, string tocks)
    {
        // The step comes from the ticks alone, so the tocks must have as many characters to stay
        // in time with them.
        var clock = new Score(ClockSeconds / ticks.Length);
        return Signal.Mix(
            clock.Beat(() => _foley.Knock(pitch), ticks).At(0),
            clock.Beat(() => _foley.Knock(pitch * 0.75), tocks).At(0));
    }

    private Signal Dismissal() => Hall(
        _march.Play(_band.Brass, "A3+E4:2 D3+A3+F4:5").At(0, 0.5), _march.Beat(_drums.Boom, "x.X").At(0, 0.8));

    /// <summary>
    /// The layers are mixed before the room is added, so they share one space. Crowd sounds passed
    /// in here already carry the room of the stands and get this one on top.
    /// </summary>
    private Signal Hall(params IEnumerable<Layer> layers) => synth.Room(Signal.Mix(layers), 0.9, 0.25);
}
