/*
 * Layers a full bolt over each empty one, so a try is shown or drained through the full bolt's
 * FillAmount. Tries sets them all at once, while Bolts lets a caller animate a single one.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The day's tries as a row of bolts in a well.</summary>
public sealed class EnergyBar : Image
{
    public EnergyBar(float bolt) : base(new Well(40, 1))
    {
        Size = new(Energy.DailyTries * bolt + 48, bolt * 1.2f + 36);
        Bolts = [.. Enumerable.Range(0, Energy.DailyTries)
            .Select(_ => new Image(Icons.Energy) { FillMethod = FillMethod.Up })];
        Add(new Row
        {
            Children =
            [
                .. Bolts.Select(full =>
                    new Image(new Art("energy-empty"))
                    {
                        Size = new(bolt * 1.25f),
                        Margin = Edges.Of(-bolt / 8, 0),
                        Children = [full],
                    }),
            ],
        });
    }

    public IReadOnlyList<Image> Bolts { get; }

    public int Tries
    {
        set
        {
            foreach (var (index, bolt) in Bolts.Index())
            {
                // A value of 3 fills indexes 0 to 2; zero or less empties the whole row.
                bolt.FillAmount = index < value ? 1 : 0;
            }
        }
    }
}
