namespace Wicketfold.Game.Match;

/// <summary>How each corner's colour looks and reads.</summary>
public static class SeatLooks
{
    extension(SeatColor color)
    {
        public Hue Hue => color switch
        {
            SeatColor.RED => Palette.Red,
            SeatColor.GREEN => Palette.Green,
            SeatColor.BLUE => Palette.Blue,
            _ => Palette.Yellow,
        };

        public Txt Name => Txt.ColorRed + (int)color;

        public Txt TurnText => Txt.RedsTurn - (int)color;

        /// <summary>A drawing that is made in red, in this colour.</summary>
        public Art Paint(string art) => new(art) { Recolor = (Palette.Red.Base, color.Hue.Base) };
    }

    /// <summary>A seat's runs, with its wickets smaller and in a second colour.</summary>
    public static Words ScoreLine(Player seat, Color wickets) => ScoreLine(seat.RunsScored, seat.WicketsLost, wickets);

    public static Words ScoreLine(int runs, int lost, Color wickets) =>
        Words.Rich($"{{0}}<size=66%>{Markup.Colored("/{1}", wickets)}</size>", runs, lost);
}
