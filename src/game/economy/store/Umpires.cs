/*
 * Holds the name, colours and signature signal of each umpire in one fixed list. StoreView looks
 * entries up by Item.Index to colour a card and to choose the signal its figure gives, and the
 * same number selects the drawn UmpireFigure.
 */
namespace Wicketfold.Game.Economy;

/// <summary>An umpire as the store presents him.</summary>
public sealed record Umpire(Txt Name, Hue Hue, UmpireSignal Signal);

/// <summary>Every umpire, by the number under which he is owned and stored.</summary>
public static class Umpires
{
    /// <summary>
    /// The position in the list is the umpire's number, so index 2 is UmpirePro with the Out
    /// signal. Inserting or reordering entries would give players who own a number another umpire's
    /// name and colours, and would part the entries from their figures; a new umpire belongs at the
    /// end.
    /// </summary>
    public static IReadOnlyList<Umpire> All { get; } = Stock.Drawn<Umpire>(
    [
        new(Txt.UmpireClassic, Hue.Of(0x6CC0FF, 0x1E6BDD, 0x0A2F92), UmpireSignal.Six),
        new(Txt.UmpireMaharaja, Hue.Of(0xFFD45E, 0xF5851F, 0xA85404), UmpireSignal.Four),
        new(Txt.UmpirePro, Hue.Of(0x6FF0D8, 0x0FA5A0, 0x034F62), UmpireSignal.Out),
        new(Txt.UmpireCaptain, Hue.Of(0x8FE0FF, 0x2A96DC, 0x0F4C8C), UmpireSignal.Wide),
        new(Txt.UmpireOrbit, Hue.Of(0x9A78FF, 0x4A26B8, 0x26106C), UmpireSignal.Six),
        new(Txt.UmpireChef, Hue.Of(0xFF9A8C, 0xE0324C, 0x820A24), UmpireSignal.Out),
        new(Txt.UmpireWizard, Hue.Of(0xFF9CE4, 0xC03AA8, 0x6C1464), UmpireSignal.Rest),
        new(Txt.UmpireSheriff, Hue.Of(0xC0EC62, 0x5CAC22, 0x2C6A14), UmpireSignal.Out),
        new(Txt.UmpireThirdEye, Hue.Of(0xFFE07A, 0xFF9E2C, 0xB05A08), UmpireSignal.Six),
        new(Txt.UmpireViking, Hue.Of(0xA8D8F0, 0x4A78B4, 0x223C6C), UmpireSignal.Six),
        new(Txt.UmpireDiver, Hue.Of(0x7CF4FF, 0x0AA8D8, 0x06548C), UmpireSignal.Wide),
        new(Txt.UmpireRockStar, Hue.Of(0x7C6CF0, 0x2A2490, 0x121A56), UmpireSignal.Out),
        new(Txt.UmpireKnight, Hue.Of(0xFF8A6A, 0xC4202C, 0x700A1C), UmpireSignal.NoBall),
        new(Txt.UmpireDetective, Hue.Of(0x7CDCA0, 0x1C8A5A, 0x0A4A34), UmpireSignal.Out),
        new(Txt.UmpireDrummer, Hue.Of(0xFFF08A, 0xF2BC1E, 0xA8700A), UmpireSignal.Six),
        new(Txt.UmpireSnowman, Hue.Of(0x8CA8FF, 0x3450D0, 0x16247C), UmpireSignal.Wide),
        new(Txt.UmpireRingmaster, Hue.Of(0xFFB0C8, 0xF0508C, 0x8C1848), UmpireSignal.NoBall),
        new(Txt.UmpireBeekeeper, Hue.Of(0xD8B4FF, 0x9058E0, 0x4C2490), UmpireSignal.Four),
    ], Stock.Umpires, "umpires");
}
