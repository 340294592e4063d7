namespace Wicketfold.Tools;

/// <summary>A screen that the tour photographs.</summary>
/// <param name="Name">The picture's file name; for a panel, its type.</param>
/// <param name="Visit">Starts a game with the options given, and brings it to the screen.</param>
internal sealed record Stop(string Name, Func<TestOptions, TestGame> Visit)
{
    /// <summary>How long the game runs on before the picture is taken, so that pop-ups have grown.</summary>
    public float Settle { get; init; } = 0.7f;

    /// <summary>A stop that is reached from a game that has only just been made.</summary>
    public static Stop Fresh(string name, Action<TestGame> visit) => new(name, options =>
    {
        var game = new TestGame(options);
        visit(game);
        return game;
    });

    /// <summary>A stop that shows some nodes on the backdrop.</summary>
    public static Stop Showing(string name, Func<IEnumerable<Node>> content) =>
        Fresh(name, game => game.Load(app => new TestScene(app, _ => [Scenery.Backdrop(), .. content()])));
}

/// <summary>The stops of one feature. The tour finds every class that implements this.</summary>
internal interface IStops
{
    IEnumerable<Stop> Stops { get; }
}
