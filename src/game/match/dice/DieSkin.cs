namespace Wicketfold.Game.Match;

/// <summary>What a skin's pips are.</summary>
public enum PipShape
{
    Dot,
    Star,
    Gem,
    Ball,
}

/// <summary>How a die looks.</summary>
public sealed class DieSkin
{
    private readonly DieFace[] faces;

    internal DieSkin(Txt name, Art pattern, Color edge, PipShape pip, Color pipColor)
    {
        (Name, Pattern, Edge, Pip, PipColor) = (name, pattern, edge, pip, pipColor);
        faces = [.. Enumerable.Range(1, 6).Select(pips => new DieFace(this, pips))];
        Portrait = new DiePortrait(this);
    }

    public Txt Name { get; }

    /// <summary>The die seen from a corner: for the store, and wherever else a still die is shown.</summary>
    public Picture Portrait { get; }

    internal Art Pattern { get; }
    internal Color Edge { get; }
    internal PipShape Pip { get; }
    internal Color PipColor { get; }
    internal bool IsPlain => Name == Txt.DieClassic;

    public DieFace Face(int pips) => faces[pips - 1];
}
