using Wicketfold.Rooms;

namespace Wicketfold.Harness;

/// <summary>How a <see cref="TestGame"/> is set up.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; } = 1;
    public LanguageName Language { get; init; }
    public float FrameSeconds { get; init; } = 1 / 30f;
    public ITextMetrics TextMetrics { get; init; } = new EstimatedTextMetrics();
    public bool IsDeveloper { get; init; }
    public IFrameObserver? Observer { get; init; }

    /// <summary>A server that the test owns, and whose clock it moves. Games that share one need other seeds.</summary>
    public TestServer? Server { get; init; }

    /// <summary>Overrides of the server settings of a game's own server, as in "Server:Prices:Dice".</summary>
    public IReadOnlyDictionary<string, string?>? ServerSettings { get; init; }

    /// <summary>A way to the rooms in place of the simulated line.</summary>
    public IRoomTransport? Rooms { get; init; }
}

/// <summary>Follows a test game frame by frame.</summary>
public interface IFrameObserver
{
    /// <summary>The game is about to be given input or a tick, of which a frame may have several.</summary>
    void Working(TestGame game);

    void Stepped(TestGame game);
}
