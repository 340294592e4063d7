namespace Wicketfold.Game.Economy;

/// <summary>A stopwatch and the time left until something comes back, in a well. It stops at zero.</summary>
public sealed class Countdown : Image
{
    private readonly Label label = new(Fonts.Light(40)) { Name = "countdown" };
    private readonly Txt lead;
    private readonly string format;
    private double remainingTime;
    private long shown = -1;

    /// <param name="lead">The words before the time.</param>
    /// <param name="format">How the hours, minutes and seconds follow them.</param>
    public Countdown(Txt lead, string format = " {1:00}h:{2:00}m:{3:00}s") : base(new Well(Depth: 0.85f))
    {
        (this.lead, this.format, Size) = (lead, "{0}" + format, new(760, 88));
        Add(new Row
        {
            Spacing = 16,
            Margin = Edges.Of(28, 0),
            Children = [new Image(Icons.Clock) { Size = new(64) }, label],
        });
        this.OnUpdate(delta => Remaining = remainingTime - delta, realtime: true);
    }

    public double Remaining
    {
        set
        {
            remainingTime = Math.Max(0, value);
            if (shown != (long)remainingTime)
            {
                shown = (long)remainingTime;
                label.Text = Words.Rich(format, lead, shown / 3600, shown / 60 % 60, shown % 60);
            }
        }
    }
}
