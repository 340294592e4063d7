/*
 * Writes 24 bars of music as text and turns them into one Signal. The chords and the arrays of
 * bars hold the score; Play sets the four sections end to end, Section places the bars of each and
 * flags the fills, and ThemeBar, AnswerBar, BreakBar and ChorusBar choose instruments and levels
 * for one bar. One Score does the timing for them all, and Room adds reverberation to the finished
 * mix.
 */
namespace Wicketfold.Tools;

/// <summary>The menu's tune in D: a marimba theme, a flute's answer, a drum break and a chorus.</summary>
internal sealed class MenuTune(Synth synth)
{
    /// <summary>
    /// The sections hold 8, 8, 4 and 4 bars, so this comes to about 53.3 seconds. Play returns a
    /// longer signal, since the reverberation rings on past the last bar. If bars are added or
    /// removed, this count and the start times in Play must change together.
    /// </summary>
    public const double Seconds = 24 * BarSeconds;

    private const double BarSeconds = 4 * 60.0 / 108;

    /// <summary>
    /// Static fields are set in the order they are written, so the chords must stay above the bars
    /// that use them, and Theme above Chorus, which reads its elements.
    /// </summary>
    private static readonly Chord D = new("D2", "A2", "D3", "D4", "F#4", "A4");
    private static readonly Chord C = new("C2", "G2", "C3", "C4", "E4", "G4");
    private static readonly Chord G = new("G2", "D3", "G3", "B3", "D4", "G4");
    /// <summary>
    /// Here and in Bm the third note repeats the first and the second lies below it, so Bounce does
    /// not climb an octave as it does on the other chords.
    /// </summary>
    private static readonly Chord A = new("A2", "E2", "A2", "C#4", "E4", "A4");
    private static readonly Chord Bm = new("B2", "F#2", "B2", "B3", "D4", "F#4");
    private static readonly Chord Em = new("E2", "B2", "E3", "B3", "E4", "G4");
    private static readonly Chord FSharpM = new("F#2", "C#3", "F#3", "C#4", "F#4", "A4");

    /// <summary>
    /// Each melody adds up to 16 steps, as in 2+1+2+1+2+3+3+2. Score does not check this: a longer
    /// one would run into the next bar.
    /// </summary>
    private static readonly Bar[] Theme =
    [
        new(D, "A4:2 D5 D5:2 E5 F#5:2 A5:3 F#5:3 E5:2"),
        new(D, "F#5:2 E5 D5:2 B4 D5:2 A4:4 .:4"),
        new(C, "G4:2 C5 C5:2 D5 E5:2 G5:3 E5:3 D5:2"),
        new(G, "D5:2 B4 A4:2 B4 D5:2 B4:4 .:4"),
        new(D, "A4:2 D5 D5:2 E5 F#5:2 A5:3 F#5:3 A5:2"),
        new(Bm, "B5:3 A5:3 F#5:2 D5:2 E5:2 F#5:4"),
        new(G, "G5:2 F#5 E5:2 D5 B4:2 D5:3 E5:3 G5:2"),
        new(A, "E5:6 F#5 E5 A4:4 .:4"),
    ];

    private static readonly Bar[] Answer =
    [
        new(G, "B4:6 D5:2 G5:6 F#5:2"),
        new(A, "E5:8 .:2 C#5:2 D5:2 E5:2"),
        new(FSharpM, "F#5:6 A5:2 F#5:4 E5:2 C#5:2"),
        new(Bm, "D5:3 C#5 B4:8 .:4"),
        new(G, "B4:4 D5:2 G5:2 B5:6 A5:2"),
        new(D, "A5:6 F#5:2 D5:4 E5:2 F#5:2"),
        new(Em, "G5:4 F#5:2 E5:2 B4:4 D5:4"),
        new(A, "E5:12 .:4"),
    ];

    private static readonly Bar[] Break =
    [
        new(D, "D5 D5 A4 D5:2 E5 D5:2 .:2 A4 C5 D5:4"),
        new(D, "D5 D5 A4 D5:2 E5 F#5:2 .:2 G5 F#5 D5:4"),
        new(C, "C5 C5 G4 C5:2 D5 E5:2 .:2 G5 E5 C5:4"),
        new(A, "E5:2 D5 A4:2 E5 D5:2 A4:2 E5:2 A5:4"),
    ];

    private static readonly Bar[] Chorus = [Theme[4], Theme[5], Theme[6], new(A, "A5:3 G5:3 E5:2 C#5:4 .:4")];

    private readonly Instruments _band = new(synth);
    private readonly Drums _drums = new(synth);
    /// <summary>
    /// Odd steps come 0.22 of a step late, about 31 milliseconds; even ones stay on the grid.
    /// </summary>
    private readonly Score _score = new(BarSeconds / 16, swing: 0.22);

    public Signal Play() => synth.Room(
        Signal.Mix(
            Section(Theme, ThemeBar).At(0),
            Section(Answer, AnswerBar).At(8 * BarSeconds),
            Section(Break, BreakBar).At(16 * BarSeconds),
            Section(Chorus, ChorusBar).At(20 * BarSeconds),
            _drums.Cymbal().At(8 * BarSeconds, 0.12),
            _drums.Cymbal().At(20 * BarSeconds, 0.2)),
        1.1,
        0.22);

    /// <summary>Every fourth bar ends in a fill.</summary>
    private static Signal Section(Bar[] bars, Func<Bar, bool, Signal> arrange) =>
        Signal.Mix(bars.Select((bar, i) => arrange(bar, i % 4 == 3).At(i * BarSeconds)));

    private Signal ThemeBar(Bar bar, bool fill) => Signal.Mix(
        _score.Play(_band.Marimba, bar.Melody).At(0, 0.75),
        _score.Play(_band.Pluck, bar.Chord.OffBeats).At(0, 0.15),
        _score.Play(_band.Bass, bar.Chord.Bounce).At(0, 0.33),
        Dhol(fill).At(0, 0.5));

    private Signal AnswerBar(Bar bar, bool fill) => Signal.Mix(
        _score.Play(_band.Flute, bar.Melody).At(0, 0.3),
        _score.Play(_band.Pluck, bar.Chord.Ripple).At(0, 0.27),
        _score.Play(_band.Bass, bar.Chord.Stroll).At(0, 0.3),
        Tabla(fill).At(0, 0.4));

    private Signal BreakBar(Bar bar, bool fill) => Signal.Mix(
        _score.Play(_band.Pluck, bar.Melody).At(0, 0.7),
        _score.Play(_band.Bass, bar.Chord.Stroll).At(0, 0.25),
        _score.Beat(_drums.Clap, "....X.......X...").At(0, 0.35),
        Tabla(fill).At(0, 0.35),
        Dhol(fill).At(0, 0.45));

    /// <summary>
    /// Levels multiply through nested mixes: a hard Boom is 0.9 * 0.5 in ThemeBar and, with the
    /// 0.92 here, about 0.41. Halving the pitch puts the brass an octave under the marimba's
    /// melody.
    /// </summary>
    private Signal ChorusBar(Bar bar, bool fill) => Signal.Mix(
        ThemeBar(bar, fill).At(0, 0.92),
        _score.Play((pitch, seconds) => _band.Brass(pitch / 2, seconds * 0.85), bar.Melody).At(0, 0.26),
        _score.Beat(_drums.Clap, "....X.......X...").At(0, 0.3));

    private Signal Dhol(bool fill) => Signal.Mix(
        _score.Beat(_drums.Boom, fill ? "X..x..X.X.X.X.X." : "X.....xXX.....x.").At(0, 0.9),
        _score.Beat(_drums.Crack, fill ? ".xX.Xx.x.x.xXxXX" : "...xXx.....xXx.x").At(0, 0.55),
        _score.Beat(_drums.Shaker, "x.Xxx.Xxx.Xxx.Xx").At(0, 0.26));

    private Signal Tabla(bool fill) => Signal.Mix(
        _score.Beat(_drums.Ge, fill ? "X..x....X.x.X..." : "X..x......X.....").At(0, 0.8),
        _score.Beat(_drums.Na, fill ? "X...X...X..X..X." : "X...X.x.....X...").At(0, 0.6),
        _score.Beat(_drums.Te, fill ? "..x..xXx.xx.xx.x" : "..x..x..Xx.x..xx").At(0, 0.7),
        _score.Beat(_drums.Shaker, "..X...X...X...Xx").At(0, 0.22));

    private sealed record Bar(Chord Chord, string Melody);

    /// <summary>Three notes for the bass and three for the strings, and the figures played on them.</summary>
    private sealed record Chord(string Root, string Fifth, string Octave, string Low, string Middle, string High)
    {
        public string Bounce => $"{Root}:3 {Root}:2 . {Fifth}:2 {Root}:3 {Octave}:2 . {Fifth}:2";

        public string Stroll => $"{Root}:6 {Fifth}:4 {Root}:5";

        /// <summary>
        /// Each group lasts four steps and four groups fill the bar, so the chord sounds on steps
        /// 2, 6, 10 and 14, counting from 0.
        /// </summary>
        public string OffBeats => string.Concat(Enumerable.Repeat($".:2 {Low}+{Middle}+{High} . ", 4));

        public string Ripple => $"{Low}:2 {Middle} {High}:3 {Middle}:2 {Low}:2 {High} {Middle}:3 {High}:2";
    }
}
