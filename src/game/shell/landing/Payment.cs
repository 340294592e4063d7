namespace Wicketfold.Game.Shell;

/// <summary>The way in which an entry fee can be paid.</summary>
public enum Payment : byte
{
    None,
    Cash,
    Video,
    Gold,
}
