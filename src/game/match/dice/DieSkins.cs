/*
 * Holds the looks of dice as shared objects, in two sets: plain dice picked by seat, and a
 * numbered list picked by skin. DiceScript swaps one for another through OfSeat and At, and both
 * lookups turn an unknown number into a plain die instead of failing. A skin's number is its index
 * in All, so moving an entry would change what a stored number means.
 */
namespace Wicketfold.Game.Match;

/// <summary>Every look that a die can have.</summary>
public static class DieSkins
{
    /// <summary>
    /// OfSeat uses a seat's number as the index here: 0 is red, 1 green, 2 blue and 3 yellow.
    /// Callers cast SeatColor to that number, so the order must match it.
    /// </summary>
    private static readonly DieSkin[] Seats =
        [Plain(Palette.Red), Plain(Palette.Green), Plain(Palette.Blue), Plain(Palette.Yellow)];

    /// <summary>
    /// By the number under which a skin is owned and stored. The first stands for the plain die, which on the board
    /// takes its seat's colour.
    /// </summary>
    public static IReadOnlyList<DieSkin> All { get; } = Stock.Drawn<DieSkin>(
    [
        new(Txt.DieClassic, PlainPattern(Color.Rgb(0xE6EBFA)), Color.White, PipShape.Dot, Palette.Navy),
        Skin(Txt.DieRedCherry, "red-cherry", 0xFF9C8C, PipShape.Dot, 0xFFFFFF),
        Skin(Txt.DieWillow, "willow", 0xFFF6DC, PipShape.Ball, 0xD81E2C),
        Skin(Txt.DieStarryNight, "starry-night", 0x8C94E0, PipShape.Star, 0xFFD93C),
        Skin(Txt.DieGlacier, "glacier", 0xD0FBFF, PipShape.Gem, 0xFFFFFF),
        Skin(Txt.DieBengalTiger, "bengal-tiger", 0xFFE0A0, PipShape.Dot, 0xFFFFFF),
        Skin(Txt.DieBullion, "bullion", 0xFFF8C8, PipShape.Dot, 0x06143C),
        Skin(Txt.DieMarble, "marble", 0xC4C8DE, PipShape.Dot, 0x06143C),
        Skin(Txt.DieWatermelon, "watermelon", 0x2C9A3A, PipShape.Dot, 0x22102A),
        Skin(Txt.DieCandyCane, "candy-cane", 0xFFD0D4, PipShape.Dot, 0x0A6A44),
        Skin(Txt.DieOutfield, "outfield", 0xD4F8A0, PipShape.Ball, 0xFFFFFF),
        Skin(Txt.DieLava, "lava", 0xFF7A1A, PipShape.Dot, 0xFFE56A),
        Skin(Txt.DieCircuit, "circuit", 0x7CE0A8, PipShape.Dot, 0xFFD93C),
        Skin(Txt.DiePinkBall, "pink-ball", 0xFFD0E6, PipShape.Star, 0xFFFFFF),
        Skin(Txt.DieWalnut, "walnut", 0xD89A5A, PipShape.Dot, 0xFFF4DC),
        Skin(Txt.DieAurora, "aurora", 0x7CF0C8, PipShape.Dot, 0xFFFFFF),
        Skin(Txt.DieSnowflake, "snowflake", 0xFFFFFF, PipShape.Dot, 0x0A2F92),
        Skin(Txt.DieWhiteTiger, "white-tiger", 0xB8C8EC, PipShape.Gem, 0x0563DD),
        Skin(Txt.DieCrownJewels, "crown-jewels", 0xFFF0A0, PipShape.Gem, 0xD8102C),
        Skin(Txt.DieJade, "jade", 0xB0F4D4, PipShape.Gem, 0xFFD93C),
        Skin(Txt.DieMelonRind, "melon-rind", 0xDCFFA8, PipShape.Ball, 0xD81E2C),
        Skin(Txt.DieSprinkles, "sprinkles", 0xF2C888, PipShape.Dot, 0x5A2410),
        Skin(Txt.DieDustyPitch, "dusty-pitch", 0x7CC83C, PipShape.Ball, 0xCA0405),
        Skin(Txt.DieBlaze, "blaze", 0xFFC83A, PipShape.Star, 0xFFFFFF),
        Skin(Txt.DieNeonGrid, "neon-grid", 0x3CF0FF, PipShape.Gem, 0xFFFFFF),
        Skin(Txt.DieWhiteBall, "white-ball", 0xA9D8B0, PipShape.Ball, 0xD81E2C),
        Skin(Txt.DiePavilion, "pavilion", 0xFFE0A8, PipShape.Gem, 0x0A7A4A),
        Skin(Txt.DieGalaxy, "galaxy", 0xD8A8FF, PipShape.Gem, 0x6FF7FF),
        Skin(Txt.DieDeepFreeze, "deep-freeze", 0xC8ECFF, PipShape.Star, 0xFFFFFF),
        Skin(Txt.DieNightProwler, "night-prowler", 0xFF7AD0, PipShape.Star, 0xB8FF4A),
        Skin(Txt.DieRoseGold, "rose-gold", 0xFFEAE0, PipShape.Star, 0x7A1240),
        Skin(Txt.DieOnyx, "onyx", 0xE8B84A, PipShape.Star, 0xFFFFFF),
        Skin(Txt.DieMuskmelon, "muskmelon", 0xC8E88A, PipShape.Gem, 0x0A6A30),
        Skin(Txt.DieLollipop, "lollipop", 0xFFE0F4, PipShape.Star, 0x2A1070),
        Skin(Txt.DieDaisyCutter, "daisy-cutter", 0x9CE8A0, PipShape.Dot, 0xFFD93C),
        Skin(Txt.DieLavaLamp, "lava-lamp", 0xFFA8C8, PipShape.Gem, 0xFFFFFF),
        Skin(Txt.DieMicrochip, "microchip", 0xC8D8F0, PipShape.Star, 0x6FF7FF),
    ], Stock.Dice, "dice");

    /// <summary>The number may come from another player: an unknown one gives the plain die.</summary>
    public static DieSkin At(int number) => All.ElementAtOrDefault(number) ?? All[0];

    /// <summary>
    /// Numbers outside 1 to 3 become 0, so the index stays within the array: 2 gives blue, while 4
    /// and -1 both give red.
    /// </summary>
    public static DieSkin OfSeat(int color) => Seats[color is >= 1 and <= 3 ? color : 0];

    /// <summary>
    /// The pattern is the name of a picture under dice/, so "willow" is drawn from dice/willow. The
    /// edge colour fills the silhouette behind the faces and shows round their rounded corners.
    /// </summary>
    private static DieSkin Skin(Txt name, string pattern, int edge, PipShape pip, int pipColor) =>
        new(name, new Art($"dice/{pattern}"), Color.Rgb(edge), pip, Color.Rgb(pipColor));

    /// <summary>
    /// A seat's die shares the name Txt.DieClassic with the first entry of All. DieSkin.IsPlain
    /// goes by that name, and it gives light pips a fainter rim, 0.3 opaque instead of 0.85.
    /// </summary>
    private static DieSkin Plain(Hue seat)
    {
        // The edge goes 60% of the way from the seat's light shade to white, so a channel at 0.5
        // ends at 0.8.
        var edge = Color.Lerp(seat.Light, Color.White, 0.6f);
        return new(Txt.DieClassic, PlainPattern(seat.Base), edge, PipShape.Dot, Color.White);
    }

    /// <summary>
    /// One picture serves all plain dice, with its red exchanged for the colour wanted. For the red
    /// seat both halves of the pair are the same colour.
    /// </summary>
    private static Art PlainPattern(Color color) => new("dice/plain") { Recolor = (Palette.Red.Base, color) };
}
