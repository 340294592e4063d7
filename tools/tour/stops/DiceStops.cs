namespace Wicketfold.Tools;

/// <summary>Every skin, and the die in each state.</summary>
internal sealed class DiceStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Stop.Showing("DICE_SKINS", () => [new Grid(5, new(210, 236)) { Children = [.. DieSkins.All.Select(Card)] }]),
        Stop.Showing("DICE_THROWS", () => [new Grid(3, new(340, 310)) { Children = [.. Throws()] }])
            with { Settle = 2.2f },
    ];

    private static Node Card(DieSkin skin) => new Column
    {
        Children = [new Image(skin.Portrait) { Size = new(180) }, new Label(skin.Name, Fonts.Outlined(30))],
    };

    /// <summary>Six dice at rest, and then one throw as it looks at ever earlier moments.</summary>
    private static IEnumerable<DiceScript> Throws() => Enumerable.Range(0, 18).Select(i =>
    {
        var die = new DiceScript();
        die.ChangeDiceMaterial(i % 4);
        if (i >= 9)
        {
            die.ChangeDiceMaterialOther(i * 2);
        }

        die.After(i < 6 ? 0 : 0.5f + i * 0.1f, () => die.RollDice(i < 6 ? i + 1 : 5));
        return die;
    });
}
