/*
 * Builds the countdown picture once and then changes only the medal for each number. The burst and
 * the digits are both children of the medal, so one pop-in moves them together.
 */
namespace Wicketfold.Game.Match;

/// <summary>A number that lands on a burst of colour, red, then amber, then green.</summary>
public sealed class CountdownView : Node
{
    private readonly Image burst = new() { Size = new(520) };
    private readonly Label CountDownText = new(Fonts.Outlined(380)) { Size = new(Fill), Name = "count" };
    private readonly Node medal;

    public CountdownView()
    {
        // The turning is put on the burst alone, so the number stays upright.
        medal = new Node { Size = new(520), Children = [burst.Turns(seconds: 12), CountDownText] };
        AddRange(
        [
            Scenery.Veil(0.66f),
            Scenery.Rays(1080),
            medal,
            new Ribbon(Txt.MatchStartsIn, Palette.Teal) { Width = 860, Y = -380 }.Rises(),
            new Image(Icons.Batsman(Palette.Yellow)) { Size = new(300, 360), Position = new(-290, 300) }.Rises(1),
            new Image(new Art("stumps")) { Size = new(250), Position = new(300, 330) }.Rises(2),
        ]);
    }

    public void Show(int number)
    {
        // 3 gives crimson and 2 yellow; every other number, 1 included, gives green.
        burst.Picture = new Rosette(number switch { 3 => Palette.Crimson, 2 => Palette.Yellow, _ => Palette.Green });
        CountDownText.Text = Amount.Format(number);
        medal.PopIn(from: 0.4f);
    }
}
