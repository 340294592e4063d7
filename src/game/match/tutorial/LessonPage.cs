namespace Wicketfold.Game.Match;

/// <summary>One step of the tutorial.</summary>
/// <param name="LeadIn">What plays out on the board between the player's last tap and this page.</param>
/// <param name="Text">What the coach says.</param>
public sealed record LessonPage(Func<IEnumerator<Wait>> LeadIn, Words Text)
{
    /// <summary>What the player is to tap. With nothing, the page has a button.</summary>
    public Node? Target { get; init; }

    /// <summary>What is framed in yellow while all else is dimmed.</summary>
    public IReadOnlyList<Node> Spotlit { get; init; } = [];

    /// <summary>A second, smaller box.</summary>
    public Words Tip { get; init; }

    public UmpireSignal Signal { get; init; }

    /// <summary>Draws a seat's way home over the board.</summary>
    public SeatColor? Route { get; init; }

    /// <summary>Seconds for which the board is shown alone before the coach speaks.</summary>
    public float Beat { get; init; }
}
