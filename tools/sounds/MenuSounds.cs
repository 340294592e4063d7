/*
 * Builds the sounds of the menus from the same instruments, drums and foley as the match, without
 * the crowd. Most are short tunes timed by a Score of 0.07 or 0.1 seconds a step, with struck
 * parts placed by hand on those steps, and Room gives them one small space.
 */
namespace Wicketfold.Tools;

/// <summary>What is heard in the menus: buttons, energy, rewards and the wheel.</summary>
internal sealed class MenuSounds(Synth synth)
{
    /// <summary>A flight is seven icons, a tenth of a second apart; the first lands after half a second.</summary>
    private const double FirstLanding = 0.5;

    private readonly Instruments _band = new(synth);
    private readonly Drums _drums = new(synth);
    private readonly Foley _foley = new(synth);
    private readonly Score _quick = new(0.07);
    private readonly Score _flight = new(0.1);

    public Signal Button() => Signal.Mix(_foley.Pop(620).At(0), _foley.Knock(1175, 0.012).At(0.012, 0.4));

    public Signal Drain() => Room(
        _foley.SlideWhistle(0.45, 1175, 440).At(0, 0.3), _flight.Play(_band.Marimba, "D6 A5 F#5 D5").At(0, 0.6));

    /// <summary>
    /// The last chord is the seventh step, at 0.6 seconds, where the slide ends and the drum falls.
    /// F natural in place of F sharp turns the tune to minor.
    /// </summary>
    public Signal LastDrain() => Room(
        _foley.SlideWhistle(0.6, 1175, 220).At(0, 0.3),
        _flight.Play(_band.Marimba, "D6 A5 F5 D5 A4 . D4+F4").At(0, 0.6),
        _drums.Boom().At(0.6, 0.5));

    public Signal Coins() => Room([
        .. Enumerable.Range(0, 9).Select(i => _foley.Coin(synth.Between(2400, 3800)).At(i * 0.04, 0.6 - 0.04 * i)),
        _flight.Play((pitch, _) => _foley.Coin(pitch), "D6 E6 F#6 A6 B6 D7 F#7").At(FirstLanding)]);

    /// <summary>
    /// Five notes take the landings from 0.5 to 0.9 seconds; the latch at 1 and the chime at 1.1
    /// take the sixth and seventh.
    /// </summary>
    public Signal Cash() => Room(
        _foley.Riffle(11).At(0),
        _flight.Play(_band.Marimba, "D5 E5 F#5 A5 B5").At(FirstLanding, 0.4),
        _foley.Latch(1100).At(1, 0.7),
        _flight.Play(_band.Chime, "D7+A6").At(1.1, 0.45));

    public Signal WheelTick() => Signal.Mix(_foley.Knock(1500, 0.012).At(0), _foley.Knock(640, 0.016).At(0.006, 0.6));

    public Signal WheelSpin() => Room(_foley.Latch(800).At(0), synth.Whoosh(0.5, 400, 3200).At(0.02, 0.7));

    /// <summary>
    /// Four marimba notes last 0.28 seconds, and the rests of four steps hold back brass and chime
    /// until then, when the cymbal sounds too.
    /// </summary>
    public Signal WheelWin() => Room(
        _quick.Play(_band.Marimba, "D5 F#5 A5 D6").At(0, 0.6),
        _quick.Play(_band.Brass, ".:4 D4+A4+F#5:8").At(0, 0.3),
        _quick.Play(_band.Chime, ".:4 D6 F#6 A6 D7 A6 D7").At(0, 0.3),
        _drums.Cymbal().At(0.28, 0.2));

    /// <summary>
    /// The drum meets the long last note, four steps in.
    /// </summary>
    public Signal ToughLuck() => Room(_flight.Play(_band.Wah, "A3:2 G#3:2 G3:6").At(0), _drums.Ge().At(0.4, 0.5));

    public Signal Lock() =>
        Room(_foley.Latch(1300).At(0, 0.6), _foley.Latch(700).At(0.09), _foley.Thud().At(0.09, 0.8));

    public Signal Unlock() => Room(
        _foley.Latch(700).At(0), _foley.Latch(1400).At(0.08), _quick.Play(_band.Chime, "A5 D6 A6").At(0.16, 0.6));

    private Signal Room(params IEnumerable<Layer> layers) => synth.Room(Signal.Mix(layers), 0.6, 0.2);
}
