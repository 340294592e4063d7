namespace Wicketfold.Game.Economy;

/// <summary>The box of tries that drops over the board before a match against bots.</summary>
public sealed class EnergyCountView : Node
{
    public const float Top = -620;

    public EnergyCountView()
    {
        Box = new Image(Slab.Card(Palette.Purple) with { Radius = 60, Lip = 18 })
        {
            Size = new(860, 400),
            Children = [new Ribbon(Txt.FreeTries) { Anchor = Engine.Anchor.Top, Y = -66 }, Bar],
        };
        AddRange([CoverBG, Box, Spark]);
    }

    public Node CoverBG { get; } = Scenery.Veil();
    public Node Box { get; }
    public EnergyBar Bar { get; } = new(144) { Y = 26 };

    /// <summary>The try just spent, on its way to the board.</summary>
    public Node Spark { get; } = new Image(new Glow(Palette.Cyan))
    {
        Size = new(300),
        Children = [new Image(Icons.Energy) { Size = new(170) }],
    };
}
